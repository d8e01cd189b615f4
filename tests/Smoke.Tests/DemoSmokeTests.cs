using Velocrant.Content.Demos;
using static Velocrant.Smoke.Tests.Pixels;

namespace Velocrant.Smoke.Tests;

/// <summary>The program opened on a demo scene by name, with or without a window.</summary>
public sealed class DemoSmokeTests : IDisposable
{
    private readonly AppRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void An_unknown_demo_names_the_known_ones_with_the_usage_and_exits_with_2()
    {
        _run.Start(true, "--headless", "--demo", "nope");

        Assert.Equal(2, _run.ExitCode);
        Assert.Contains("unknown demo nope; the demos are: " + string.Join(", ", DemoScenes.Names), _run.Errors);
        Assert.Contains("usage:", _run.Errors);
        Assert.Contains("[--demo NAME]", _run.Errors);
    }

    [Fact]
    public void The_wiring_demo_runs_headless_for_its_frames_with_an_input_script()
    {
        string script = _run.PathIn("wiring.txt");
        File.WriteAllText(script, "2 key A down\n3 key A up\n5 click Wiring/Canvas/InvokeButton\n");

        _run.Start(true, "--headless", "--demo", "wiring", "--frames", "20", "--input", script);

        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        Assert.Contains("Loaded scene 0 (wiring)", _run.Output);
        Assert.DoesNotContain("Error", _run.Output + _run.Errors, StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact]
    public void The_wiring_demo_draws_its_labels_button_and_slider_in_the_window()
    {
        string shot = _run.PathIn("wiring.png");

        _run.Start(false, "--demo", "wiring", "--frames", "60", "--screenshot", shot);

        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        // The button stands 300 px left of the centre; the background fills the corners.
        Color button = image.GetPixel(220, 360);
        Assert.True(Near(button, new Color(0.25f, 0.5f, 0.9f), 0.08f), $"the button is {button}");
        Color corner = image.GetPixel(8, 8);
        Assert.True(Near(corner, new Color(0.12f, 0.14f, 0.2f), 0.05f), $"the background is {corner}");
    }

    [WindowFact]
    public void The_scene_demo_draws_its_world_its_pad_and_the_normals_camera_s_picture()
    {
        string shot = _run.PathIn("scene.png");

        _run.Start(false, "--demo", "scene", "--frames", "90", "--screenshot", shot);

        Assert.True(_run.ExitCode == 0, $"exit {_run.ExitCode}: {_run.Errors}");
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Color corner = image.GetPixel(8, 8);
        Assert.True(Near(corner, new Color(0.1f, 0.12f, 0.18f), 0.05f), $"the background is {corner}");
        // The pad stands at the top right; the water fills the middle below the zone.
        Color pad = image.GetPixel(1010, 565);
        Assert.True(Near(pad, new Color(0.2f, 0.6f, 1f), 0.08f), $"the pad is {pad}");
        Assert.True(CountAround(image, new Vector3(640f, 290f), 40, c => c.b > 0.6f && c.r < 0.5f) > 1000, "the water is missing");
        // In the preview at the bottom right, the water's upward normal shows as light green.
        int green = CountAround(image, new Vector3(1140f, 150f), 50, c => c.g > 0.85f && c.r is > 0.35f and < 0.65f && c.b is > 0.35f and < 0.65f);
        Assert.True(green > 300, $"the normals picture has {green} green pixels");
    }
}
