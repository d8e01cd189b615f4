using System.Runtime.InteropServices;
using System.Text.Json;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The real game played headless on a fixed seed: the SpeedRun tile, then the player running back and forth in the
/// start area, which gains speed points every second. The same frames give the same progress, so a run cut at
/// frame N can be compared with one that stops there by itself.
/// </summary>
internal static partial class TrainingRun
{
    public const string PointsKey = "TnPSpdPointsSpeedRun";
    public const string StageLoaded = "Loaded scene 2";

    /// <summary>Writes the input script into <paramref name="run"/>'s folder and gives the arguments that play it.</summary>
    public static string[] Arguments(AppRun run, params string[] more)
    {
        string script = run.PathIn("training.txt");
        var lines = new List<string> { "90 click MainCanvas/SelectModePanel/Tiles/ModeTile(Clone)/PlayButton" };
        for (int start = 200; start < 200_000; start += 480)
            lines.AddRange([$"{start} key W down", $"{start + 240} key W up", $"{start + 240} key S down", $"{start + 480} key S up"]);
        File.WriteAllLines(script, lines);
        return ["--headless", "--seed", "1", "--input", script, .. more];
    }

    /// <summary>Waits until the game stage has loaded, read from the log file.</summary>
    public static void WaitForStage(AppRun run)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!LogHolds(run, StageLoaded))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the game stage did not load within a minute");
            Assert.False(run.Process!.HasExited, "the game ended before its stage loaded");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Waits until the prefs file holds some progress: how many frames pass in a stretch of real time depends on the
    /// machine, so a moment drawn after this one always falls where there is progress to keep.
    /// </summary>
    public static void WaitForProgress(AppRun run)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!(ReadStoredFloat(run, PointsKey) > 0f))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "no progress was saved within a minute");
            Assert.False(run.Process!.HasExited, "the game ended before it saved any progress");
            Thread.Sleep(20);
        }
    }

    /// <summary>The float stored under <paramref name="key"/> in the run's prefs.json; null when absent.</summary>
    public static float? StoredFloat(AppRun run, string key)
    {
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllBytes(run.PathIn("prefs.json")));
        return prefs.RootElement.TryGetProperty(key, out JsonElement entry) ? entry.GetProperty("float").GetSingle() : null;
    }

    private static float? ReadStoredFloat(AppRun run, string key)
    {
        try
        {
            return StoredFloat(run, key);
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    public static void Send(AppRun run, int signal) => Assert.Equal(0, Kill(run.Process!.Id, signal));

    private static bool LogHolds(AppRun run, string text)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(run.PathIn("velocrant.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
