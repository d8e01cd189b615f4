using BenchmarkDotNet.Attributes;
using _Velocrant.Scripts;

namespace Velocrant.Bench;

/// <summary>
/// One headless frame of a mode's stage with the most online bots it spawns (nine) and the player walking, beside the
/// SpeedRun frame as the baseline. Each stage runs in its own process, so one setup per benchmark.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StageFrameBenchmarks
{
    private const int Bots = 9;

    [GlobalSetup(Target = nameof(SpeedRun))]
    public void SetupSpeedRun() => Setup(ModeType.SpeedRun);

    [GlobalSetup(Target = nameof(Brainrot))]
    public void SetupBrainrot() => Setup(ModeType.Brainrot);

    [Benchmark(Baseline = true)]
    public void SpeedRun() => SpeedRunGame.WalkingFrame();

    [Benchmark]
    public void Brainrot() => SpeedRunGame.WalkingFrame();

    private static void Setup(ModeType mode)
    {
        SpeedRunGame.Boot();
        SpeedRunGame.PlayToStage(mode);
        SpeedRunGame.SetBots(Bots);
        // Past the start's tweens and first loads, with the bots walking, idling and training.
        for (int i = 0; i < 900; i++) SpeedRunGame.WalkingFrame();
    }
}
