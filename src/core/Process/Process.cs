namespace Kelvaris.Core.Runtime.Process;

/// <summary>
/// A cooperative process, stepped by a <see cref="ProcessManager"/> or its owner until it ends itself, is
/// terminated or cancelled. When it terminates, its callback runs and its attached follow-ups are launched.
/// </summary>
public abstract class Process
{
    public delegate void OnTerminateCallback();

    public ProcessState State { get; set; } = ProcessState.CREATED;

    /// <summary>Follow-ups launched when this process terminates (not when it is cancelled).</summary>
    public List<Process> Attached { get; set; } = new(5);

    public event OnTerminateCallback? TerminateCallback;

    public abstract void Update(float dt);

    public abstract void Pause(bool isPause);

    public abstract void OnBegin();

    public abstract void OnTerminate();

    public void Start()
    {
        State = ProcessState.STARTED;
        OnBegin();
    }

    /// <summary>Asks for the end; the manager completes it on its next pass.</summary>
    public void Terminate() => State = ProcessState.TERMINATED;

    public void Cancel()
    {
        Debug.Log("count down Cancel");
        State = ProcessState.CANCELLED;
    }

    public void Attach(Process process) => Attached.Add(process);

    public void InvokeTerminateCallback() => TerminateCallback?.Invoke();
}
