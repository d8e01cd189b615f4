namespace Kelvaris.Core.Runtime.Process;

/// <summary>Steps its process manager every frame with the scaled frame time, unless its owner steps it.</summary>
public class ProcessRythmer : Behaviour
{
    public bool useEngineTime = true;

    public ProcessManager ProcessManager { get; set; } = new();

    protected override void Update()
    {
        if (useEngineTime) ProcessManager.UpdateProcesses(Time.deltaTime);
    }
}
