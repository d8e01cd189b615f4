using Kelvaris.Core.Runtime.Process;

namespace Velocrant.Tests.Core.Processes;

public class ProcessManagerTests
{
    private readonly List<string> _journal = [];
    private readonly ProcessManager _manager = new();

    public ProcessManagerTests() => EngineLoop.Reset();

    [Fact]
    public void AProcessEndingInItsFirstStepLaunchesItsFollowUpsInAttachOrderWithinThatPass()
    {
        var first = new Step("first", _journal, endAfter: 1);
        first.Attach(new Step("a", _journal, endAfter: 5));
        first.Attach(new Step("b", _journal, endAfter: 5));
        first.TerminateCallback += () => _journal.Add("callback");

        _manager.LaunchProcess(first);
        Assert.Equal(ProcessState.STARTED, first.State);
        _manager.UpdateProcesses(0.1f);

        Assert.Equal(["first.begin", "first.update", "first.end", "callback", "a.begin", "b.begin"], _journal);
        Assert.Equal(["a", "b"], _manager.Processes.Cast<Step>().Select(p => p.Name));
        _journal.Clear();

        _manager.UpdateProcesses(0.1f);
        Assert.Equal(["a.update", "b.update"], _journal);
    }

    [Fact]
    public void ACancelledProcessIsDroppedWithoutItsEndCallbackOrFollowUps()
    {
        using LogCapture logged = new();
        var p = new Step("p", _journal, endAfter: 10);
        p.Attach(new Step("next", _journal, endAfter: 1));
        p.TerminateCallback += () => _journal.Add("callback");
        _manager.LaunchProcess(p);

        p.Cancel();
        _manager.UpdateProcesses(0.1f);

        Assert.Equal(["p.begin", "p.update"], _journal);
        Assert.Empty(_manager.Processes);
        Assert.Equal(ProcessState.CANCELLED, p.State);
        Assert.Equal([("count down Cancel", LogType.Log)], logged.Lines);
    }

    [Fact]
    public void TerminatingFromOutsideGivesOneMoreStepAndThenTheEnd()
    {
        var p = new Step("p", _journal, endAfter: 10);
        _manager.LaunchProcess(p);
        _manager.UpdateProcesses(0.1f);
        _journal.Clear();

        p.Terminate();
        _manager.UpdateProcesses(0.1f);

        Assert.Equal(["p.update", "p.end"], _journal);
        Assert.Empty(_manager.Processes);
    }

    [Fact]
    public void ACallbackThatRestartsTheProcessKeepsItRunning()
    {
        var p = new Step("p", _journal, endAfter: 1);
        p.TerminateCallback += p.Start;
        _manager.LaunchProcess(p);

        _manager.UpdateProcesses(0.1f);

        Assert.Same(p, Assert.Single(_manager.Processes));
        Assert.Equal(ProcessState.STARTED, p.State);
    }

    [Fact]
    public void PausingSkipsProcessesThatAlreadyEnded()
    {
        var running = new Step("running", _journal, endAfter: 10);
        var ended = new Step("ended", _journal, endAfter: 10);
        var cancelled = new Step("cancelled", _journal, endAfter: 10);
        _manager.LaunchProcess(running);
        _manager.LaunchProcess(ended);
        _manager.LaunchProcess(cancelled);
        _journal.Clear();
        ended.Terminate();
        cancelled.State = ProcessState.CANCELLED;

        _manager.PauseProcesses(true);

        Assert.Equal(["running.pause True"], _journal);
    }

    [Fact]
    public void AProcessThatCancelsItselfWhileEndingCompletesOnce()
    {
        Tint tint = Tint.Make(1f);
        var fade = new SpriteFadeProcess();
        fade.SetInfo(tint, 0f, 0.5f, 0f, () => _journal.Add("completed"));
        fade.TerminateCallback += () => _journal.Add("callback");
        fade.Attach(new Step("next", _journal, endAfter: 10));
        _manager.LaunchProcess(fade);
        _manager.UpdateProcesses(0.1f);
        EngineObject.DestroyImmediate(tint.gameObject);

        using LogCapture logged = new();
        _manager.UpdateProcesses(1f);
        _manager.UpdateProcesses(1f);
        _manager.UpdateProcesses(1f);

        Assert.Equal(["completed", "callback", "next.begin", "next.update", "next.update"], _journal);
        Assert.Equal(ProcessState.CANCELLED, fade.State);
        Assert.DoesNotContain(fade, _manager.Processes);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void ARythmerStepsItsManagerWithTheFrameTimeOnlyWhenToldTo(bool useEngineTime, int steps)
    {
        ProcessRythmer rythmer = new GameObject("rythmer").AddComponent<ProcessRythmer>();
        rythmer.useEngineTime = useEngineTime;
        var p = new Step("p", _journal, endAfter: 10);
        rythmer.ProcessManager.LaunchProcess(p);
        Time.timeScale = 0.5f;

        EngineLoop.RunFrames(3, 0.1f);

        Assert.Equal(steps, p.dts.Count);
        Assert.All(p.dts, dt => Assert.Equal(0.05f, dt, 6));
    }

    private sealed class Step(string name, List<string> journal, int endAfter) : Process
    {
        public readonly List<float> dts = [];

        public string Name => name;

        public override void Update(float dt)
        {
            dts.Add(dt);
            journal.Add(name + ".update");
            if (dts.Count >= endAfter) State = ProcessState.TERMINATED;
        }

        public override void Pause(bool isPause) => journal.Add($"{name}.pause {isPause}");

        public override void OnBegin() => journal.Add(name + ".begin");

        public override void OnTerminate() => journal.Add(name + ".end");
    }
}
