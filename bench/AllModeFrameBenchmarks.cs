using BenchmarkDotNet.Attributes;
using _Velocrant.Scripts;

namespace Velocrant.Bench;

/// <summary>
/// One headless frame of the ALLMode stage with the bots it spawns and the rider hopping about the start area, beside
/// the same frame of SpeedRun with its own bots and the player walking (the baseline).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AllModeFrameBenchmarks
{
    private int _frame;

    [GlobalSetup(Target = nameof(SpeedRun))]
    public void SetupSpeedRun() => PlayTo(ModeType.SpeedRun);

    [GlobalSetup(Target = nameof(AllMode))]
    public void SetupAllMode() => PlayTo(ModeType.ALLMode);

    [Benchmark(Baseline = true)]
    public void SpeedRun() => SpeedRunGame.WalkingFrame();

    /// <summary>The pogo moves only by hopping: Space is tapped every half second over the walking keys.</summary>
    [Benchmark]
    public void AllMode()
    {
        if (_frame++ % 30 == 0) SimulatedInput.Press(KeyCode.Space);
        else SimulatedInput.Release(KeyCode.Space);
        SpeedRunGame.WalkingFrame();
    }

    private static void PlayTo(ModeType mode)
    {
        SpeedRunGame.Boot();
        SpeedRunGame.PlayToStage(mode);
        int bots = EngineObject.FindObjectsOfType<BotOnlineManager>().Single().bots.Count;
        Console.WriteLine($"// {mode}: {bots} bots");
        // Past the start's tweens and first loads, with the bots under way.
        for (int i = 0; i < 900; i++) SpeedRunGame.WalkingFrame();
    }
}
