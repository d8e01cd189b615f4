using BenchmarkDotNet.Attributes;
using Velocrant.Content;

namespace Velocrant.Bench;

/// <summary>
/// One frame of one physics step on the ALLMode stage, its rider heading up the course: the pogo-stick rider the stage
/// plays, hopping with the jump held, beside the standard runner put on the same stage, running.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RiderStepBenchmarks
{
    [GlobalSetup(Target = nameof(Runner))]
    public void SetupRunner() => Setup(pogo: false);

    [GlobalSetup(Target = nameof(Pogo))]
    public void SetupPogo() => Setup(pogo: true);

    [Benchmark(Baseline = true)]
    public void Runner() => EngineLoop.RunFrame(Time.fixedDeltaTime);

    [Benchmark]
    public void Pogo() => EngineLoop.RunFrame(Time.fixedDeltaTime);

    private static void Setup(bool pogo)
    {
        SpeedRunGame.Boot();
        GameAssets assets = GameAssets.Current!;
        if (!pogo) assets.Stages.Template("AllMode")!.GetComponentInChildren<PlayerControllerView>(true)!.playerView = assets.Player;
        SpeedRunGame.PlayToStage(_Velocrant.Scripts.ModeType.ALLMode);
        Player player = EngineObject.FindObjectsOfType<PlayerView>().Single().Data;
        player.Jump.IsHoldJump = pogo;
        SimulatedInput.Press(KeyCode.W);
        if (pogo) player.Jump.InvokeOnPlayerJump();
        EngineLoop.RunFrames(600, Time.fixedDeltaTime);
    }
}
