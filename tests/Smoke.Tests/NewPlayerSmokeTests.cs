using _Velocrant.Scripts.UI;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The SpeedRun stage as a new player meets it in a real window: the course run with the keyboard, the camera's view at
/// the moments it used to fail, and the win seen on the last block before the finish's advertisement.
/// </summary>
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
        PlayerView player = OpenWithAmpleStamina("Keyboard course");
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
    public void On_the_first_treadmill_and_bar_and_past_the_gates_the_player_is_in_view_and_no_sign_is_mirrored_in_the_sky()
    {
        Prefs.SetInt("FirstTimePlay", 1);
        _window.Open(1280, 720, "Camera views");
        PlayerView player = _window.Player;
        UIControllerView hud = Assert.Single(EngineObject.FindObjectsOfType<UIControllerView>());

        Train(player, EngineObject.FindObjectsOfType<Treadmill>().Single(t => t.GetVIPLevel() == 0).Position!, hud.btnTrainSpeedBtn!);
        AssertInView("treadmill.png", player);
        Train(player, EngineObject.FindObjectsOfType<SingleBar>().Single(t => t.GetVIPLevel() == 0).Position!, hud.btnTrainStaminaBtn!);
        AssertInView("bar.png", player);

        // On top of the ladder block, the gates behind the camera.
        player.Data.Controller.UpdatePlayerPosition(new Vector3(-4f, 4.1f, 32.5f), Vector3.zero);
        SpeedRunWindow.Frames(60);
        AssertInView("past-gates.png", player);
        AssertNoSignInTheSky(player);
    }

    [WindowFact]
    public void Half_way_up_every_ladder_and_on_top_of_what_it_leads_to_the_player_is_in_view()
    {
        PlayerView player = OpenWithAmpleStamina("Ladders");
        foreach (Collider ladder in EngineObject.FindObjectsOfType<Collider>().Where(c => c.CompareTag("Ladder")).OrderBy(c => c.bounds.min.z))
        {
            // At the foot, on the course's side of the ladder, the camera settled behind the player.
            player.Data.Controller.UpdatePlayerPosition(new Vector3(ladder.bounds.center.x, ladder.bounds.min.y + 0.05f, ladder.bounds.min.z - 1.5f), Vector3.zero);
            SpeedRunWindow.Frames(40);
            SimulatedInput.Press(KeyCode.W);
            for (int i = 0; i < 600 && !(player.Data.Climb.IsClimmbing && player.transform.position.y > ladder.bounds.center.y); i++) SpeedRunWindow.Frames(1);
            SimulatedInput.Release(KeyCode.W);
            Assert.True(player.Data.Climb.IsClimmbing, $"{ladder.name}: not on it at {player.transform.position}");
            AssertInView(ladder.name + "-climbing.png", player);

            SimulatedInput.Press(KeyCode.W);
            for (int i = 0; i < 600 && (player.Data.Climb.IsClimmbing || player.transform.position.z < ladder.bounds.max.z + 0.3f); i++) SpeedRunWindow.Frames(1);
            SimulatedInput.Release(KeyCode.W);
            SpeedRunWindow.Frames(30);
            Assert.True(player.transform.position.z > ladder.bounds.max.z && player.transform.position.y > ladder.bounds.min.y + 1f, $"{ladder.name}: not on top at {player.transform.position}");
            AssertInView(ladder.name + "-top.png", player);
        }
    }

    [WindowFact]
    public void Topping_the_last_block_bursts_confetti_under_the_finish_sign_before_the_finish_is_reached()
    {
        PlayerView player = OpenWithAmpleStamina("Finish line");
        // At the foot of the last ladder, the camera settled behind the player.
        player.Data.Controller.UpdatePlayerPosition(new Vector3(3f, 0.1f, 58.5f), Vector3.zero);
        SpeedRunWindow.Frames(60);
        int before = ConfettiPink(_window.Capture("before-finish.png"));
        var run = new KeyboardCourseRun(player, SpeedRunWindow.Frames, arrows: false);

        Assert.True(run.Run([(3f, 64.2f, float.NaN)], 1200, out string where), where);
        SpeedRunWindow.Frames(10);
        Texture2D shot = _window.Capture("finish-line.png");
        Assert.True(AdService.Showing == null && player.Data.Controller.CurrentCheckpointIndex < 4, "the finish is still ahead");
        Vector3 sign = Camera.main!.WorldToScreenPoint(GameObject.Find("FinishSign")!.transform.position);
        Assert.True(sign.z > 0f && sign.x > 0f && sign.x < 1280f && sign.y > 0f && sign.y < 720f, $"the finish sign is at {sign}");
        int after = ConfettiPink(shot);
        Assert.True(after > before + 50, $"{before} confetti-pink pixels before the line, {after} after");

        Assert.True(run.Run([(3f, 67.5f, float.NaN)], 1200, out where), where);
        Assert.Equal(4, player.Data.Controller.CurrentCheckpointIndex);
    }

    /// <summary>The stage from the mode tile, with stamina enough that no section's drain exhausts a run.</summary>
    private PlayerView OpenWithAmpleStamina(string title)
    {
        _window.Open(1280, 720, title);
        PlayerView player = _window.Player;
        player.Data.PlayerProfile.Stamina = 100000f;
        player.Data.Stamina.CurrentStamina = 100000f;
        return player;
    }

    /// <summary>Pink confetti pixels in the middle of the view, clear of the HUD's buttons down the edges.</summary>
    private static int ConfettiPink(Texture2D image) =>
        Pixels.CountAround(image, new Vector3(image.width / 2f, image.height / 2f), image.height / 4, c => Pixels.Near(c, new Color(1f, 0.35f, 0.65f), 0.12f));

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
        // And the legs below it, which a low obstacle in front hides while the head and shoulders still show.
        Vector3 knees = Camera.main!.WorldToScreenPoint(player.transform.position + new Vector3(0, 0.5f, 0));
        int trousers = Pixels.CountAround(image, knees, 40, c => c.b > c.r + 0.06f && c.b >= c.g && c.r < 0.3f && c.b < 0.5f);
        Assert.True(trousers > 100, $"{name}: only {trousers} trouser pixels around the player's knees at {knees}");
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
