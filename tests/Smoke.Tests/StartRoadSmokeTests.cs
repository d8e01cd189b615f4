namespace Velocrant.Smoke.Tests;

/// <summary>The start road in a real window: the mode selection, then the SpeedRun stage with the player.</summary>
public sealed class StartRoadSmokeTests : IDisposable
{
    private static readonly Color Panel = new(0.16f, 0.2f, 0.36f);
    private static readonly Color Sky = new(0.55f, 0.78f, 0.95f);
    private static readonly Color Shirt = new(0.2f, 0.55f, 0.95f);

    private readonly AppRun _run = new();

    public void Dispose()
    {
        _run.Dispose();
        EngineLoop.Reset();
    }

    [WindowFact]
    public void The_mode_selection_shows_its_tiles_over_the_panel_colour()
    {
        string shot = _run.PathIn("modes.png");

        _run.Start(false, "--frames", "70", "--screenshot", shot);

        Texture2D image = Load(shot);
        Assert.Contains("mode count: 4", _run.Output);
        Assert.True(Near(image.GetPixel(4, 4), Panel), $"the background is {image.GetPixel(4, 4)}");
        Assert.True(Count(image, c => c.r > 0.9f && c.g > 0.6f && c.b < 0.3f) > 1000, "the SpeedRun tile's icon is missing");
    }

    [WindowFact]
    public void Picking_SpeedRun_shows_the_player_on_the_stage_under_the_sky()
    {
        string shot = _run.PathIn("stage.png");
        string script = _run.PathIn("pick.txt");
        File.WriteAllText(script, "90 click MainCanvas/SelectModePanel/Tiles/ModeTile(Clone)/PlayButton\n");

        _run.Start(false, "--frames", "240", "--input", script, "--screenshot", shot);

        Texture2D image = Load(shot);
        Assert.Contains("Loaded scene 2", _run.Output);
        Assert.True(Near(image.GetPixel(image.width / 2, image.height - 4), Sky), $"the sky is {image.GetPixel(image.width / 2, image.height - 4)}");
        Assert.True(Count(image, c => Near(c, Shirt, 0.12f)) > 200, "the player is not in the picture");
    }

    private Texture2D Load(string shot)
    {
        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        return image;
    }

    private static int Count(Texture2D image, Func<Color, bool> match) => image.GetPixels().Count(match);

    private static bool Near(Color a, Color b, float tolerance = 0.03f) =>
        MathF.Abs(a.r - b.r) < tolerance && MathF.Abs(a.g - b.g) < tolerance && MathF.Abs(a.b - b.b) < tolerance;
}
