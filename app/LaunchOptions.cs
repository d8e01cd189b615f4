using System.Globalization;
using Velocrant.Content.Demos;

namespace Velocrant.App;

/// <summary>The program's command line.</summary>
public sealed record LaunchOptions(bool Headless, int? Frames, string? DataFolder, int? Seed, string? Screenshot = null, bool TestScene = false, string? InputScript = null, string? Demo = null)
{
    public const string Usage =
        "usage: Velocrant.App [--headless] [--frames N] [--data-dir DIR] [--seed N] [--screenshot PATH] [--test-scene] [--demo NAME] [--input FILE]";

    /// <summary>Reads the flags; a wrong flag or value gives null and an error text.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions(false, null, null, null);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (flag)
            {
                case "--headless":
                    options = options with { Headless = true };
                    continue;
                case "--test-scene":
                    options = options with { TestScene = true };
                    continue;
                case "--frames" when TryPositive(value, out int frames):
                    options = options with { Frames = frames };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed):
                    options = options with { Seed = seed };
                    break;
                case "--data-dir" when !string.IsNullOrWhiteSpace(value):
                    options = options with { DataFolder = value };
                    break;
                case "--input" when !string.IsNullOrWhiteSpace(value):
                    options = options with { InputScript = value };
                    break;
                case "--demo" when value is not null && DemoScenes.Names.Contains(value):
                    options = options with { Demo = value };
                    break;
                case "--demo":
                    error = $"unknown demo {value}; the demos are: {string.Join(", ", DemoScenes.Names)}";
                    return null;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Screenshot = value };
                    break;
                default:
                    error = value is null || flag is "--headless" or "--test-scene" ? $"unknown flag {flag}" : $"bad value for {flag}: {value}";
                    return null;
            }
            i++;
        }
        if (options is { TestScene: true, Demo: not null })
        {
            error = "--test-scene and --demo each choose the scene; give one of them";
            return null;
        }
        if (options is { Headless: true, Screenshot: not null })
        {
            error = "--screenshot needs a window; it cannot be used with --headless";
            return null;
        }
        return options;
    }

    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;
}
