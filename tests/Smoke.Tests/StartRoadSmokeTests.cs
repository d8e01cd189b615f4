namespace Velocrant.Smoke.Tests;

/// <summary>The start road in a real window: the mode selection, then the SpeedRun stage with the player.</summary>
public sealed class StartRoadSmokeTests : IDisposable
{
    private static readonly Color Panel = new(0.16f, 0.2f, 0.36f);
    private static readonly Color Sky = new(0.55f, 0.78f, 0.95f);
    private static readonly Color Shirt = new(0.2f, 0.55f, 0.95f);

    // A fresh profile opens with the first-play message over the stage; its OK button closes it.
    private const string CloseTutorial = "200 click SpeedRunStage(Clone)/Popups/TutorialPanel/Card/Face/BtnOK\n";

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
        string script = _run.PathIn("close-ad.txt");
        File.WriteAllText(script, StartAd.CloseLine);

        _run.Start(false, "--frames", "80", "--input", script, "--screenshot", shot);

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
        File.WriteAllText(script, StartAd.CloseLine + "90 click MainCanvas/SelectModePanel/Tiles/ModeTile(Clone)/PlayButton\n" + CloseTutorial);

        _run.Start(false, "--frames", "240", "--input", script, "--screenshot", shot);

        Texture2D image = Load(shot);
        Assert.Contains("Loaded scene 2", _run.Output);
        Assert.True(Near(image.GetPixel(image.width / 2, image.height - 4), Sky), $"the sky is {image.GetPixel(image.width / 2, image.height - 4)}");
        Assert.True(Count(image, c => Near(c, Shirt, 0.12f)) > 200, "the player is not in the picture");
    }

    [WindowFact]
    public void A_jump_on_the_stage_lifts_the_player_and_brings_it_back_down()
    {
        int[] moments = [248, 262, 400];
        string script = _run.PathIn("jump.txt");
        File.WriteAllText(script, StartAd.CloseLine + "90 click MainCanvas/SelectModePanel/Tiles/ModeTile(Clone)/PlayButton\n" + CloseTutorial
            + "250 key Space down\n252 key Space up\n" + string.Concat(moments.Select(f => $"{f - 1} screenshot {Shot(f)}\n")));

        _run.Start(false, "--frames", moments[^1].ToString(), "--input", script);

        var shots = new List<Texture2D>();
        foreach (int frames in moments)
        {
            Texture2D image = Load(Shot(frames));
            Assert.True(Count(image, c => Near(c, Shirt, 0.12f)) > 200, $"the player is not in the picture at frame {frames}");
            shots.Add(image);
        }
        // The camera rides with the player, so mid-jump the course shifts in the picture and settles back after.
        int moved = Differing(shots[0], shots[1]);
        Assert.True(moved > 500, $"mid-jump only {moved} pixels changed");
        Assert.True(Differing(shots[0], shots[2]) < moved, "after landing the picture is nearer the one before the jump");
    }

    private string Shot(int frames) => _run.PathIn($"jump-{frames}.png");

    private static int Differing(Texture2D a, Texture2D b)
    {
        Color[] pa = a.GetPixels(), pb = b.GetPixels();
        int count = 0;
        for (int i = 0; i < Math.Min(pa.Length, pb.Length); i++)
        {
            if (!Near(pa[i], pb[i], 0.05f)) count++;
        }
        return count;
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
