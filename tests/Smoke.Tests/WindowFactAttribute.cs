namespace Velocrant.Smoke.Tests;

/// <summary>A test that needs a display; skipped, saying so, where there is none (test.sh runs these under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display: run under xvfb-run (test.sh does)";
    }
}
