namespace Velocrant.Smoke.Tests;

/// <summary>The player on the SpeedRun stage in a real window, standing on its board.</summary>
public sealed class BoardSmokeTests : IDisposable
{
    private static readonly Color Shirt = new(0.2f, 0.55f, 0.95f);

    private readonly AppRun _run = new();

    public void Dispose()
    {
        _run.Dispose();
        EngineLoop.Reset();
    }

    /// <summary>The board's orange deck, lit or shaded.</summary>
    private static bool IsDeck(Color c) => c.r > 0.4f && c.r > 1.8f * c.g && c.g > 1.2f * c.b;

    [WindowFact]
    public void The_player_stands_on_the_board_below_the_shirt()
    {
        string shot = _run.PathIn("board.png");
        string script = _run.PathIn("pick.txt");
        // A fresh profile opens with the first-play message over the stage; its OK button closes it.
        File.WriteAllText(script, StartAd.CloseLine + "90 click MainCanvas/SelectModePanel/Tiles/ModeTile(Clone)/PlayButton\n200 click SpeedRunStage(Clone)/Popups/TutorialPanel/Card/Face/BtnOK\n");

        _run.Start(false, "--frames", "240", "--input", script, "--screenshot", shot);

        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        // The player stands in the middle of the picture; the HUD's blue buttons sit at the sides.
        List<(int X, int Y)> shirt = Where(image, c => Pixels.Near(c, Shirt, 0.12f))
            .Where(p => p.X > image.width * 0.35f && p.X < image.width * 0.65f).ToList();
        Assert.True(shirt.Count > 200, "the player is not in the picture");
        int left = shirt.Min(p => p.X), right = shirt.Max(p => p.X), bottom = shirt.Min(p => p.Y);
        int width = right - left;
        // Under the player: from the shirt's lower edge down, a little wider than the shirt.
        List<(int X, int Y)> deck = Where(image, IsDeck).Where(p => p.X > left - width && p.X < right + width && p.Y < bottom).ToList();
        Assert.True(deck.Count > 30, $"only {deck.Count} pixels of the board show under the player, below {bottom} between {left} and {right}; centre {image.GetPixel(image.width / 2, bottom - 40)}");
        Assert.True(deck.Average(p => p.Y) < shirt.Average(p => p.Y), "the board is not below the player");
    }

    private static List<(int X, int Y)> Where(Texture2D image, Func<Color, bool> match)
    {
        var found = new List<(int X, int Y)>();
        Color[] pixels = image.GetPixels();
        for (int i = 0; i < pixels.Length; i++)
        {
            if (match(pixels[i])) found.Add((i % image.width, i / image.width));
        }
        return found;
    }
}
