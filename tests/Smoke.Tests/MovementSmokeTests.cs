namespace Velocrant.Smoke.Tests;

/// <summary>The player running, jumping and climbing on the SpeedRun stage in a real window, shot at each moment.</summary>
public sealed class MovementSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_MOVEMENT_SHOTS");

    public void Dispose()
    {
        SimulatedInput.Clear();
        _window.Dispose();
    }

    [WindowFact]
    public void The_player_runs_jumps_and_climbs_in_view_of_the_camera()
    {
        _window.Open(1280, 720, "Movement smoke");
        PlayerView player = _window.Player;
        Vector3 start = player.transform.position;
        AssertInView("standing.png", player);

        SimulatedInput.Press(KeyCode.W);
        SpeedRunWindow.Frames(90);
        Assert.True(player.transform.position.z > start.z + 0.5f, $"the run ended at {player.transform.position}");
        AssertInView("running.png", player);

        float ground = player.transform.position.y;
        SimulatedInput.Press(KeyCode.Space);
        SpeedRunWindow.Frames(2);
        SimulatedInput.Release(KeyCode.Space);
        float peak = ground;
        for (int i = 0; i < 30; i++)
        {
            SpeedRunWindow.Frames(1);
            peak = Mathf.Max(peak, player.transform.position.y);
        }
        Assert.True(peak > ground + 0.3f, $"the jump rose only to {peak} from {ground}");
        AssertInView("jumping.png", player);
        SimulatedInput.Release(KeyCode.W);
        SpeedRunWindow.Frames(120);

        Collider ladder = EngineObject.FindObjectsOfType<Collider>().First(c => c.CompareTag("Ladder"));
        player.Data.Controller.UpdatePlayerPosition(new Vector3(ladder.transform.position.x, 0.05f, ladder.bounds.min.z - 1f), Vector3.zero);
        SpeedRunWindow.Frames(30);
        SimulatedInput.Press(KeyCode.W);
        for (int i = 0; i < 400 && !player.Data.Climb.IsClimmbing; i++) SpeedRunWindow.Frames(1);
        SimulatedInput.Release(KeyCode.W);
        // On a ladder the move joystick climbs: pushed up on the left half of the screen.
        Vector2 stick = new(300f, 300f);
        SimulatedInput.SetMousePosition(stick);
        SimulatedInput.SetMouseButton(0, true);
        SpeedRunWindow.Frames(2);
        SimulatedInput.SetMousePosition(stick + new Vector2(0f, 100f));
        Assert.True(player.Data.Climb.IsClimmbing, "the player never took the ladder");
        // A window's frames follow the clock, so the climb takes the frames it takes.
        for (int i = 0; i < 600 && player.transform.position.y < 1f; i++) SpeedRunWindow.Frames(1);
        Assert.True(player.transform.position.y >= 1f, $"the climb is at {player.transform.position}");
        AssertInView("climbing.png", player);
    }

    private void AssertInView(string name, PlayerView player)
    {
        Texture2D image = _window.Capture(name);
        Vector3 chest = Camera.main!.WorldToScreenPoint(player.transform.position + new Vector3(0, 1.2f, 0));
        // The shirt's blue, however the sun lights it.
        int shirt = Pixels.CountAround(image, chest, 80, c => c.b > c.r + 0.25f && c.b > c.g + 0.1f && c.r < 0.35f);
        Assert.True(shirt > 100, $"{name}: only {shirt} shirt pixels around the player at {chest}");
    }
}
