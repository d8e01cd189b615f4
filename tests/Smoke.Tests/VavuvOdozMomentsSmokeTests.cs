using Xunit.Abstractions;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The VavuvOdoz stage's main moments in a real window at 1280 x 720: the red-light field on green and on red, the
/// glass bridge with a tile mid-fade, and the police chasing. Each shot is saved to a temporary folder that outlives
/// the test, and its path is written to the test output.
/// </summary>
public sealed class VavuvOdozMomentsSmokeTests : IDisposable
{
    private const int VavuvOdozTile = 1;

    private readonly SpeedRunWindow _window = new("VELOCRANT_VAVUVODOZ_SHOTS");
    private readonly LogCapture _log = new();
    private readonly ShotFolder _shots;

    public VavuvOdozMomentsSmokeTests(ITestOutputHelper output) => _shots = new ShotFolder(output, "velocrant-vavuvodoz-");

    public void Dispose()
    {
        _log.Dispose();
        SimulatedInput.Clear();
        _window.Dispose();
    }

    [WindowFact]
    public void The_red_light_the_fading_bridge_and_the_police_chase_draw_without_a_blank_screen_or_an_error()
    {
        _window.Open(1280, 720, "VavuvOdoz moments", VavuvOdozTile);
        PlayerController controller = _window.Player.Data.Controller;

        RedlightGreenLightController game = Find("Doll").GetComponent<RedlightGreenLightController>()!;
        controller.UpdatePlayerPosition(new Vector3(0, 0.05f, 15f), Vector3.zero);
        Assert.True(Until(() => game.isStart && game.currentColor == LightColorState.Green && game.timeCurrent < 4f, 300), "the game starts on green");
        Assert.True(game.GreenLight!.activeSelf && !game.RedLight!.activeSelf);
        _shots.Take("vavuvodoz-green-light.png");
        Assert.True(Until(() => game.currentColor == LightColorState.Red, 400), "red comes");
        SpeedRunWindow.Frames(20);
        Assert.True(game.RedLight.activeSelf && !game.GreenLight.activeSelf);
        _shots.Take("vavuvodoz-red-light.png");
        // Leaving the field on red would be moving on red.
        Assert.True(Until(() => game.currentColor == LightColorState.Green, 200), "green comes back");

        controller.UpdatePlayerPosition(Find("GlassDeckNear").position + new Vector3(0, 0.65f, 0), Vector3.zero);
        SpeedRunWindow.Frames(30);
        GlassTile fading = Find("GlassTile1").GetComponent<GlassTile>()!;
        SimulatedInput.Press(KeyCode.W);
        Until(() => _window.Player.transform.position.z >= fading.transform.position.z, 200);
        SimulatedInput.Release(KeyCode.W);
        Assert.True(Until(() => fading.tileMaterial!.GetFloat("_WaterOpacity") <= 0.5f, 300), "the tile fades");
        Assert.True(fading.isFading && fading.gameObject.activeSelf);
        Assert.True(Mathf.Abs(_window.Player.transform.position.z - fading.transform.position.z) < 1f, "the player stands on the fading tile");
        _shots.Take("vavuvodoz-bridge-mid-fade.png");

        Stage8SuperPolice finale = Assert.Single(EngineObject.FindObjectsOfType<Stage8SuperPolice>());
        // Shielded, so the chase lasts long enough to be seen.
        _window.Player.Data.Shied.IsShied = true;
        controller.UpdatePlayerPosition(new Vector3(-4, 0.05f, 197), Vector3.zero);
        Assert.True(Until(() => finale.policeList.Any(p => p.CurrentState == BotState.Chasing), 30), "the squad chases");
        SpeedRunWindow.Frames(40);
        Assert.False(_window.Player.Data.Died.IsDead);
        _shots.Take("vavuvodoz-police-chase.png");

        Assert.Empty(_log.Errors);
    }

    private static bool Until(Func<bool> done, int most)
    {
        for (int i = 0; i < most; i++)
        {
            SpeedRunWindow.Frames(1);
            if (done()) return true;
        }
        return false;
    }

    /// <summary>A stage object by name, switched off or not.</summary>
    private static Transform Find(string name) =>
        Assert.Single(EngineObject.FindObjectsOfType<GamePlayView>()).GetComponentsInChildren<Transform>(true).First(t => t.name == name);
}
