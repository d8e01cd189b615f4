using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>One headless frame of the full SpeedRun stage (course, stations, egg gates, HUD, popups) with the player walking.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SpeedRunFrameBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        SpeedRunGame.Boot();
        SpeedRunGame.PlayToStage();
        // Past the start's tweens, first loads and the first legs of the walk.
        for (int i = 0; i < 900; i++) SpeedRunGame.WalkingFrame();
    }

    [Benchmark]
    public void Frame() => SpeedRunGame.WalkingFrame();
}
