using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>One headless SpeedRun frame with the player walking, with no online bots and with the most the stage spawns.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class OnlineBotFrameBenchmarks
{
    [Params(0, 9)]
    public int Bots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SpeedRunGame.Boot();
        SpeedRunGame.PlayToStage();
        SpeedRunGame.SetBots(Bots);
        // Past the start's tweens and first loads, with the bots walking, idling and training.
        for (int i = 0; i < 900; i++) SpeedRunGame.WalkingFrame();
    }

    [Benchmark]
    public void Frame() => SpeedRunGame.WalkingFrame();
}
