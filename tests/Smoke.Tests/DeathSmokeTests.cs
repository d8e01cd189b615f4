namespace Velocrant.Smoke.Tests;

/// <summary>A death on the SpeedRun stage drawn in a real window: the character goes and the sparks fly where it stood.</summary>
public sealed class DeathSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_DEATH_SHOT");

    public void Dispose() => _window.Dispose();

    [WindowFact]
    public void A_teleport_trap_hides_the_character_behind_a_burst_of_sparks_and_the_revive_brings_it_back()
    {
        // Not the first death: its message would cover the shot.
        Prefs.SetInt("FirstDie", 1);
        _window.Open(1280, 720, "Death smoke");
        PlayerView player = _window.Player;
        Transform trap = GameObject.Find("TrapTele")!.transform;
        // Before the trap, so the camera settles behind the player before the step onto it.
        player.Data.Controller.UpdatePlayerPosition(trap.position + new Vector3(0, -0.45f, -3f), Vector3.zero);
        SpeedRunWindow.Frames(60);
        (int shirt, int sparks) = Count(_window.Capture("alive.png"), player);
        Assert.True(shirt > 100 && sparks < 10, $"alive: {shirt} shirt and {sparks} spark pixels around the player");

        player.Data.Controller.UpdatePlayerPosition(trap.position + new Vector3(0, -0.45f, 0), Vector3.zero);
        // A window's frames follow the clock, so the steps come when they come.
        for (int i = 0; i < 300 && !player.Data.Died.IsDead; i++) SpeedRunWindow.Frames(1);
        Assert.True(player.Data.Died.IsDead);
        SpeedRunWindow.Frames(3);
        (shirt, sparks) = Count(_window.Capture("death.png"), player);
        Assert.True(shirt < 10 && sparks > 50, $"dead: {shirt} shirt and {sparks} spark pixels around the player");

        for (int i = 0; i < 600 && player.Data.Died.IsDead; i++) SpeedRunWindow.Frames(1);
        Assert.False(player.Data.Died.IsDead);
        SpeedRunWindow.Frames(30);
        (shirt, _) = Count(_window.Capture("revived.png"), player);
        Assert.True(shirt > 100, $"revived: {shirt} shirt pixels around the player");
    }

    /// <summary>Blue-shirt and red-spark pixels in a box around the player's chest on the screen.</summary>
    private static (int Shirt, int Sparks) Count(Texture2D image, PlayerView player)
    {
        Vector3 chest = Camera.main!.WorldToScreenPoint(player.transform.position + new Vector3(0, 1.2f, 0));
        int shirt = 0, sparks = 0;
        for (int y = (int)chest.y - 60; y < (int)chest.y + 60; y++)
        {
            for (int x = (int)chest.x - 60; x < (int)chest.x + 60; x++)
            {
                if (x < 0 || y < 0 || x >= image.width || y >= image.height) continue;
                Color c = image.GetPixel(x, y);
                if (c.b > c.r + 0.25f && c.b > c.g + 0.1f && c.r < 0.35f) shirt++;
                if (c.r > 0.8f && c.g > 0.2f && c.g < 0.5f && c.b < 0.4f) sparks++;
            }
        }
        return (shirt, sparks);
    }
}
