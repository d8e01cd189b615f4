using BenchmarkDotNet.Attributes;
using Kelvaris.Core.Runtime.Process;
using Kelvaris.Core.Runtime.TickManager;

namespace Velocrant.Bench;

/// <summary>The tick manager's frame with many tickables, and one process manager pass: neither should allocate.</summary>
[MemoryDiagnoser]
public class TickAndProcessBenchmarks
{
    private readonly ProcessManager _processes = new();

    [Params(500)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        new GameObject("UpdateManager").AddComponent<TickManager>();
        for (int i = 0; i < Count; i++) new GameObject("bot").AddComponent<Bot>();
        for (int i = 0; i < 100; i++) _processes.LaunchProcess(new TimedProcess(float.MaxValue));
        EngineLoop.RunFrames(10);
    }

    [Benchmark]
    public void TickedFrame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    [Benchmark]
    public void ProcessPass() => _processes.UpdateProcesses(EngineLoop.DefaultFrameTime);

    private sealed class Bot : TickableBehaviour
    {
        private float _elapsed;

        public override void OnTickableUpdated(float dt) => _elapsed += dt;
    }
}
