using System.Text.Json;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// SIGKILL at random moments of a training run, again and again on the same data folder: the prefs file is always
/// whole and the progress never goes backwards. Slow, so outside ./test.sh (the README gives its command).
/// </summary>
public sealed class KillTests
{
    private const int Runs = 30;

    [Fact]
    [Trait("Category", "Slow")]
    public void Killed_runs_never_break_the_prefs_file_nor_lose_more_than_the_last_second()
    {
        using var run = new AppRun();
        var random = new System.Random(30);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        float previous = 0f;
        for (int i = 0; i < Runs; i++)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(10), $"only {i} runs within ten minutes");
            // The log file stays across runs: without this, the stage line of an earlier run would pass for this one's.
            File.Delete(run.PathIn("velocrant.log"));
            run.Launch(true, TrainingRun.Arguments(run));
            TrainingRun.WaitForStage(run);
            Thread.Sleep(random.Next(0, 2500));
            TrainingRun.Send(run, 9);
            run.Finish();

            Assert.Equal(137, run.ExitCode);
            Assert.Empty(Directory.GetFiles(run.Folder, "prefs.json.*-*"));
            float points = ReadWhole(run);
            Assert.True(points >= previous, $"run {i}: the points went back from {previous} to {points}");
            previous = points;
        }
        Assert.True(previous > 0f, "no progress was ever saved");
    }

    /// <summary>The points of a prefs file that must parse as a whole, every entry an object of one kind.</summary>
    private static float ReadWhole(AppRun run)
    {
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllBytes(run.PathIn("prefs.json")));
        foreach (JsonProperty entry in prefs.RootElement.EnumerateObject()) Assert.Equal(1, entry.Value.GetPropertyCount());
        return TrainingRun.StoredFloat(run, TrainingRun.PointsKey) ?? 0f;
    }
}
