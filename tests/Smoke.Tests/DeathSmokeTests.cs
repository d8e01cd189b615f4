namespace Velocrant.Smoke.Tests;

/// <summary>
/// A death on the SpeedRun stage drawn in a real window: the character goes and the sparks fly where it stood, the
/// first death's message above them.
/// </summary>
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
        Transform trap = BeforeTheTrap(player);
        (int shirt, int sparks) = Count(_window.Capture("alive.png"), player);
        Assert.True(shirt > 100 && sparks < 10, $"alive: {shirt} shirt and {sparks} spark pixels around the player");

        OntoTheTrap(player, trap);
        (shirt, sparks) = Count(_window.Capture("death.png"), player);
        Assert.True(shirt < 10 && sparks > 50, $"dead: {shirt} shirt and {sparks} spark pixels around the player");

        for (int i = 0; i < 600 && player.Data.Died.IsDead; i++) SpeedRunWindow.Frames(1);
        Assert.False(player.Data.Died.IsDead);
        SpeedRunWindow.Frames(30);
        (shirt, _) = Count(_window.Capture("revived.png"), player);
        Assert.True(shirt > 100, $"revived: {shirt} shirt pixels around the player");
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void The_first_death_shows_its_message_above_the_player_and_the_sparks_in_clear_view(int width, int height)
    {
        _window.Open(width, height, "First death smoke");
        PlayerView player = _window.Player;
        OntoTheTrap(player, BeforeTheTrap(player));
        Tutorialpanel message = _window.Popups.tutorialPanel!;
        Assert.True(message.IsVisible() && message.txtTitle!.text == PopupManager.FirstDieTitle, "the first death shows its message");
        (_, int sparks) = Count(_window.Capture($"first-death-{width}x{height}.png"), player);
        Assert.True(sparks > 50, $"{width}x{height}: {sparks} spark pixels around the player under the message");

        var corners = new Vector3[4];
        ((RectTransform)message.transform.Find("Card")!).GetWorldCorners(corners);
        Vector3 head = Camera.main!.WorldToScreenPoint(player.transform.position + new Vector3(0, 2f, 0));
        Assert.True(corners.Min(c => c.y) > head.y, $"{width}x{height}: the card reaches down to {corners.Min(c => c.y)}, the head is at {head.y}");
        Assert.False(message.transform.Find("Card/Face/Guide")!.gameObject.activeInHierarchy, "the movement guide is the first-play message's");
        Assert.True(message.transform.Find("Card/Face/Caught")!.gameObject.activeInHierarchy, "the first death says where the player starts again");
    }

    /// <summary>Puts the player before the teleport trap, so the camera settles behind it before the step onto it.</summary>
    private static Transform BeforeTheTrap(PlayerView player)
    {
        Transform trap = GameObject.Find("TrapTele")!.transform;
        player.Data.Controller.UpdatePlayerPosition(trap.position + new Vector3(0, -0.45f, -3f), Vector3.zero);
        SpeedRunWindow.Frames(60);
        return trap;
    }

    private static void OntoTheTrap(PlayerView player, Transform trap)
    {
        player.Data.Controller.UpdatePlayerPosition(trap.position + new Vector3(0, -0.45f, 0), Vector3.zero);
        // A window's frames follow the clock, so the steps come when they come.
        for (int i = 0; i < 300 && !player.Data.Died.IsDead; i++) SpeedRunWindow.Frames(1);
        Assert.True(player.Data.Died.IsDead);
        SpeedRunWindow.Frames(3);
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
