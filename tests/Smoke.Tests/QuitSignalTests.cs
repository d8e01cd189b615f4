using System.Text.RegularExpressions;

namespace Velocrant.Smoke.Tests;

/// <summary>SIGTERM, SIGINT and SIGHUP quit the real game as a quit does: the quit callbacks run and the prefs are flushed.</summary>
public sealed partial class QuitSignalTests
{
    public static TheoryData<int, int, int> Signals => new()
    {
        { 15, 143, 1 }, { 15, 143, 2 },
        { 2, 130, 3 }, { 2, 130, 4 },
        { 1, 129, 5 },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void A_signal_at_a_random_moment_leaves_the_newest_progress_in_the_prefs_file(int signal, int exitCode, int seed)
    {
        using var cut = new AppRun();
        cut.Launch(true, TrainingRun.Arguments(cut));
        TrainingRun.WaitForProgress(cut);
        Thread.Sleep(new System.Random(seed).Next(0, 1300));

        TrainingRun.Send(cut, signal);
        cut.Finish();

        Assert.True(cut.ExitCode == exitCode, $"exit {cut.ExitCode}: {cut.Errors}");
        Match quit = QuitLine().Match(cut.Output);
        Assert.True(quit.Success, cut.Output);
        int frames = int.Parse(quit.Groups[1].Value);
        float? stored = TrainingRun.StoredFloat(cut, TrainingRun.PointsKey);
        Assert.True(stored > 0f, $"no progress after {frames} frames");

        // The same frames played to their end by the frame count: the value the game held when the signal came.
        using var replay = new AppRun();
        replay.Start(true, TrainingRun.Arguments(replay, "--frames", frames.ToString()));
        Assert.Equal(0, replay.ExitCode);
        Assert.Equal(TrainingRun.StoredFloat(replay, TrainingRun.PointsKey), stored);
    }

    [Theory]
    [InlineData(1, "HUP")]
    [InlineData(2, "INT")]
    public void A_signal_the_parent_left_ignored_stays_ignored_and_a_later_one_quits(int signal, string name)
    {
        using var cut = new AppRun { IgnoredSignals = name };
        cut.Launch(true, TrainingRun.Arguments(cut));
        TrainingRun.WaitForProgress(cut);

        // Under nohup, or as a background job, the player asked the game to outlive a hang-up or an interrupt.
        TrainingRun.Send(cut, signal);
        TrainingRun.Send(cut, 15);
        cut.Finish();

        Assert.True(cut.ExitCode == 143, $"exit {cut.ExitCode}: {cut.Errors}");
        Assert.Contains("Quit on SIGTERM", cut.Output);
        Assert.True(TrainingRun.StoredFloat(cut, TrainingRun.PointsKey) > 0f);
    }

    [GeneratedRegex(@"Quit on SIG[A-Z]+ after (\d+) frames\.")]
    private static partial Regex QuitLine();
}
