using static Velocrant.Smoke.Tests.Pixels;
using Velocrant.App;

namespace Velocrant.Smoke.Tests;

/// <summary>The program in a real window: a few hundred frames of the test scene, checked through the screenshot.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly AppRun _run = new();

    public void Dispose()
    {
        _run.Dispose();
        EngineLoop.Reset();
    }

    [WindowFact]
    public void The_test_scene_shows_a_lit_cube_a_sphere_and_a_sprite_where_the_camera_puts_them()
    {
        string shot = _run.PathIn("shot.png");

        _run.Start(false, "--test-scene", "--frames", "300", "--screenshot", shot);

        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.width, image.height));
        Assert.True(DistinctColours(image) >= 64, $"only {DistinctColours(image)} colours: the picture is nearly blank");

        Camera camera = ExpectedView();
        AssertShade(image, camera, TestScene.CubePosition, TestScene.CubeColor, "cube");
        AssertShade(image, camera, TestScene.SpherePosition, TestScene.SphereColor, "sphere");
        AssertShade(image, camera, TestScene.SpritePosition, TestScene.SpriteColor, "sprite");
        Color sky = image.GetPixel(8, image.height - 8);
        Assert.True(Near(sky, TestScene.Sky, 0.03f), $"the sky is {sky}");
        Color cubeFace = Sample(image, camera, TestScene.CubePosition);
        Assert.True(cubeFace.maxColorComponent < TestScene.CubeColor.maxColorComponent + 0.02f && cubeFace.r > 0.3f, $"the cube is not lit as expected: {cubeFace}");
    }

    [WindowFact]
    public void The_game_runs_in_the_window_for_its_frames_and_saves_its_last_frame()
    {
        string shot = _run.PathIn("game.png");

        _run.Start(false, "--frames", "60", "--screenshot", shot);

        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        Assert.Contains("Loaded scene 1", _run.Output);
        Assert.True(new Texture2D(1, 1).LoadImage(File.ReadAllBytes(shot)));
    }

    [WindowFact]
    public void The_readme_script_gets_past_the_launch_advertisement_to_the_stage_and_a_silent_machine_says_so_once()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "../../../../../pick-speedrun.txt");

        _run.Start(false, "--frames", "300", "--input", script);

        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        Assert.Contains("Loaded scene 2", _run.Output);
        string printed = _run.Output + _run.Errors;
        Assert.DoesNotContain("ALSA lib", printed);
        Assert.DoesNotContain("AUDIO:", printed);
        if (printed.Contains("sound is silent", StringComparison.Ordinal)) Assert.Single(printed.Split('\n'), l => l.Contains("sound is silent", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_display_the_window_gives_one_clear_error_and_headless_still_runs()
    {
        _run.Start(true, "--frames", "5");

        Assert.Equal(3, _run.ExitCode);
        string error = Assert.Single(_run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Cannot open a window:", error);
        Assert.Contains("--headless", error);

        _run.Start(true, "--headless", "--frames", "40");
        Assert.Equal(0, _run.ExitCode);
        Assert.Contains("Loaded scene 1", _run.Output);
    }

    /// <summary>The test scene built here without a window, for its camera's view of the points.</summary>
    private static Camera ExpectedView()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        TestScene.Build();
        return Camera.main!;
    }

    private static Color Sample(Texture2D image, Camera camera, Vector3 world)
    {
        Vector3 p = camera.WorldToScreenPoint(world);
        return image.GetPixel((int)p.x, (int)p.y);
    }

    /// <summary>The pixel at the object's centre has the hue of its colour: its strongest channels lead by a margin.</summary>
    private static void AssertShade(Texture2D image, Camera camera, Vector3 world, Color expected, string what)
    {
        Color seen = Sample(image, camera, world);
        Color.RGBToHSV(seen, out float seenHue, out float seenSaturation, out _);
        Color.RGBToHSV(expected, out float hue, out _, out _);
        float apart = MathF.Min(MathF.Abs(seenHue - hue), 1f - MathF.Abs(seenHue - hue));
        Assert.True(apart < 0.05f && seenSaturation > 0.5f, $"the {what} should look like {expected} at {camera.WorldToScreenPoint(world)}, but the pixel is {seen}");
    }

    private static int DistinctColours(Texture2D image) => image.GetPixels32().Distinct().Count();
}
