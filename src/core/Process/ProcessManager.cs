namespace Kelvaris.Core.Runtime.Process;

/// <summary>
/// Steps its running processes in launch order and retires those that ended at the end of each pass;
/// follow-ups of a terminated process are launched then and take their first step in the next pass.
/// </summary>
public class ProcessManager
{
    private readonly List<Process> processes = new(100);
    private readonly List<Process> toRemove = new(20);
    private readonly List<Process> toStart = new(20);

    public IReadOnlyList<Process> Processes => processes;

    public void LaunchProcess(Process process)
    {
        processes.Add(process);
        process.State = ProcessState.STARTED;
        process.OnBegin();
    }

    /// <summary>One pass; every listed process is stepped, also one ended from outside since the last pass.</summary>
    public void UpdateProcesses(float dt)
    {
        for (int i = 0; i < processes.Count; i++)
        {
            Process process = processes[i];
            process.Update(dt);
            switch (process.State)
            {
                case ProcessState.CANCELLED:
                    CancelProcess(process);
                    break;
                case ProcessState.TERMINATED:
                    TerminateProcess(process);
                    break;
            }
        }
        UpdateProcessList();
    }

    /// <summary>
    /// Completes a termination: final value, callback, removal and follow-ups. A process restarted by its callback
    /// stays; one that cancelled itself while ending is retired too, so it completes only once.
    /// </summary>
    public void TerminateProcess(Process process)
    {
        process.OnTerminate();
        process.InvokeTerminateCallback();
        if (process.State != ProcessState.STARTED) toRemove.Add(process);
        foreach (Process next in process.Attached) toStart.Add(next);
    }

    /// <summary>Drops the process at the end of the pass, without its end, callback or follow-ups.</summary>
    public void CancelProcess(Process process) => toRemove.Add(process);

    public void UpdateProcessList()
    {
        foreach (Process process in toRemove) processes.Remove(process);
        toRemove.Clear();
        foreach (Process process in toStart) LaunchProcess(process);
        toStart.Clear();
    }

    public void PauseProcesses(bool isPause)
    {
        foreach (Process process in processes)
        {
            if (process.State is not (ProcessState.TERMINATED or ProcessState.CANCELLED)) process.Pause(isPause);
        }
    }
}
