using _Velocrant.Scripts.UI;

namespace Velocrant.Smoke.Tests;

/// <summary>The SpeedRun stage as a new player meets it in a real window: the course run with the keyboard, and the camera's view at the moments it used to fail.</summary>
public sealed class NewPlayerSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_NEW_PLAYER_SHOTS");

    public void Dispose()
    {
        SimulatedInput.Clear();
        _window.Dispose();
    }

    [WindowFact]
    public void A_keyboard_player_runs_from_the_spawn_through_every_section_and_up_both_ladders_to_the_finish()
    {
        _window.Open(1280, 720, "Keyboard course");
        PlayerView player = _window.Player;
        player.Data.PlayerProfile.Stamina = 100000f;
        player.Data.Stamina.CurrentStamina = 100000f;
        int reached = 0;
        var run = new KeyboardCourseRun(player, n =>
        {
            SpeedRunWindow.Frames(n);
            reached = Math.Max(reached, player.Data.Controller.CurrentCheckpointIndex);
        }, arrows: false);

        Assert.True(run.Run(KeyboardCourseRun.SpeedRunRoute, 1200, out string where), where);
        Assert.Equal(2, run.LaddersClimbed);
        Assert.Equal(4, reached);
    }

    [WindowFact]
    public void On_the_first_treadmill_and_bar_on_a_ladder_and_past_the_gates_the_player_is_in_view_and_no_sign_is_mirrored_in_the_sky()
    {
        Prefs.SetInt("FirstTimePlay", 1);
        _window.Open(1280, 720, "Camera views");
        PlayerView player = _window.Player;
        UIControllerView hud = Assert.Single(EngineObject.FindObjectsOfType<UIControllerView>());

        Train(player, EngineObject.FindObjectsOfType<Treadmill>().Single(t => t.GetVIPLevel() == 0).Position!, hud.btnTrainSpeedBtn!);
        AssertInView("treadmill.png", player);
        Train(player, EngineObject.FindObjectsOfType<SingleBar>().Single(t => t.GetVIPLevel() == 0).Position!, hud.btnTrainStaminaBtn!);
        AssertInView("bar.png", player);

        Collider ladder = EngineObject.FindObjectsOfType<Collider>().First(c => c.name == "Ladder");
        player.Data.Controller.UpdatePlayerPosition(new Vector3(0f, 0.05f, ladder.bounds.min.z - 1.5f), Vector3.zero);
        SpeedRunWindow.Frames(40);
        SimulatedInput.Press(KeyCode.W);
        for (int i = 0; i < 600 && player.transform.position.y < 2f; i++) SpeedRunWindow.Frames(1);
        SimulatedInput.Release(KeyCode.W);
        Assert.True(player.Data.Climb.IsClimmbing, $"on the ladder at {player.transform.position}");
        AssertInView("ladder.png", player);

        // On top of the ladder block, the gates behind the camera.
        player.Data.Controller.UpdatePlayerPosition(new Vector3(-4f, 4.1f, 32.5f), Vector3.zero);
        SpeedRunWindow.Frames(60);
        AssertInView("past-gates.png", player);
        AssertNoSignInTheSky(player);
    }

    private static void Train(PlayerView player, Transform station, Button train)
    {
        player.Data.Controller.UpdatePlayerPosition(station.position, Vector3.zero);
        SpeedRunWindow.Frames(10);
        train.Press();
        SpeedRunWindow.Frames(90);
    }

    private void AssertInView(string name, PlayerView player)
    {
        Texture2D image = _window.Capture(name);
        Vector3 chest = Camera.main!.WorldToScreenPoint(player.transform.position + new Vector3(0, 1.2f, 0));
        // The shirt's blue, however the sun lights it.
        int shirt = Pixels.CountAround(image, chest, 80, c => c.b > c.r + 0.25f && c.b > c.g + 0.1f && c.r < 0.35f);
        Assert.True(shirt > 100, $"{name}: only {shirt} shirt pixels around the player at {chest}");
    }

    /// <summary>The sky ahead drawn with the egg gates' signs behind the camera and without them: the same pixels.</summary>
    private void AssertNoSignInTheSky(PlayerView player)
    {
        Camera camera = Camera.main!;
        Vector3 flat = new Vector3(camera.transform.forward.x, 0f, camera.transform.forward.z).normalized;
        int horizon = (int)camera.WorldToScreenPoint(camera.transform.position + flat * 200f).y;
        // The HUD's rising texts would change between the shots.
        GameObject hud = Assert.Single(EngineObject.FindObjectsOfType<UIControllerView>()).gameObject;
        hud.SetActive(false);
        Texture2D with = _window.Capture("signs-on.png");
        EggGate[] gates = EngineObject.FindObjectsOfType<EggGate>();
        Assert.All(gates, g => Assert.True(Vector3.Dot(g.txtCost!.transform.position - camera.transform.position, camera.transform.forward) < 0f, $"{g.name}'s sign is behind the camera"));
        GameObject[] signs = [.. gates.Select(g => g.txtCost!.canvas!.gameObject)];
        foreach (GameObject sign in signs) sign.SetActive(false);
        Texture2D without = _window.Capture("signs-off.png");
        foreach (GameObject sign in signs) sign.SetActive(true);
        hud.SetActive(true);
        int differ = 0;
        for (int y = horizon + 4; y < with.height - 90; y++)
        {
            for (int x = 350; x < 930; x++) differ += with.GetPixel(x, y) == without.GetPixel(x, y) ? 0 : 1;
        }
        Assert.True(differ < 20, $"{differ} sky pixels above the horizon at {horizon} change with the signs behind the camera");
    }
}
