using Brenmark;
using Velocrant.Content.Stages;
using Xunit.Abstractions;

namespace Velocrant.Smoke.Tests;

/// <summary>ALLMode in a real window at 1280 x 720: the pogo mid-hop on the course, and the skate park the console opens.</summary>
public sealed class AllModeSmokeTests : IDisposable
{
    private const int AllModeTile = 3;

    private readonly SpeedRunWindow _window = new("VELOCRANT_ALLMODE_SHOTS");
    private readonly LogCapture _log = new();
    private readonly ShotFolder _shots;

    public AllModeSmokeTests(ITestOutputHelper output) => _shots = new ShotFolder(output, "velocrant-allmode-");

    public void Dispose()
    {
        _log.Dispose();
        SimulatedInput.Clear();
        _window.Dispose();
    }

    [WindowFact]
    public void A_pogo_hop_and_the_skate_park_draw_without_a_blank_screen_or_an_error()
    {
        _window.Open(1280, 720, "ALLMode smoke", AllModeTile);
        PlayerView rider = _window.Player;
        Assert.NotNull(rider.GetComponent<PlayerPogoJumpView>());
        float ground = rider.transform.position.y;
        SimulatedInput.Press(KeyCode.W);
        SimulatedInput.Press(KeyCode.Space);
        for (int i = 0; i < 120 && rider.transform.position.y < ground + 1f; i++) SpeedRunWindow.Frames(1);
        Assert.True(rider.transform.position.y >= ground + 1f, $"the pogo rose from {ground} to {rider.transform.position.y} only");
        _shots.Take("pogo-hop.png");
        SimulatedInput.Clear();

        DebugConsole.Options.Single(o => o.Container is ParkOptions && o.Name == nameof(ParkOptions.SkatePark)).Invoke();
        for (int i = 0; i < 600 && EngineObject.FindObjectsOfType<PlayerSkateboardMoveView>().Length == 0; i++) SpeedRunWindow.Frames(1);
        SpeedRunWindow.Frames(60);
        Assert.Equal("SkateParkStage(Clone)", Assert.Single(EngineObject.FindObjectsOfType<GamePlayView>()).name);
        _shots.Take("skate-park.png");

        Assert.Empty(_log.Errors);
    }
}
