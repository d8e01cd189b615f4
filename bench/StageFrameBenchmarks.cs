using _Velocrant.Scripts;
using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>
/// One headless frame of each mode's stage with the most online bots a stage spawns and the player walking, beside
/// the SpeedRun frame: the minigames, traps and police run on their own clocks whether the player is near or not.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StageFrameBenchmarks
{
    private const int MostBots = 9;

    [Params(ModeType.SpeedRun, ModeType.VavuvOdoz, ModeType.Brainrot)]
    public ModeType Mode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SpeedRunGame.Boot();
        SpeedRunGame.PlayToStage(Mode);
        SpeedRunGame.SpawnBots(MostBots);
        // Past the start's tweens and first loads, with the bots walking, idling and training.
        for (int i = 0; i < 900; i++) SpeedRunGame.WalkingFrame();
    }

    [Benchmark]
    public void Frame() => SpeedRunGame.WalkingFrame();
}
