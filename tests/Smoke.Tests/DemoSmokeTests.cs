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
        Assert.Contains("unknown demo nope; the demos are: wiring", _run.Errors);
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
}
