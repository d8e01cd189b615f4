using Quorvanta;

namespace Velocrant.Tests.Util;

public class ProfilerUtilsTests
{
    private const long Ms = TimeSpan.TicksPerMillisecond;

    private static ProfilerUtils.RepeatedProfiling Recorded(int repetitions, params (string name, long tick, bool isBegin)[] actions)
    {
        var profiling = new ProfilerUtils.RepeatedProfiling();
        profiling._actions.AddRange(actions);
        for (int i = 0; i < repetitions; i++) profiling.IncrementRepetition();
        return profiling;
    }

    [Fact]
    public void Nested_actions_are_matched_from_the_inside_out()
    {
        var profiling = Recorded(1, ("a", 0, true), ("b", 2 * Ms, true), ("b", 5 * Ms, false), ("a", 10 * Ms, false));
        Assert.Equal(
            "Total time: 10.00ms, 2 actions, avg 2 actions/rep. (layers = 2) \n" +
            " - a: x1 => 10.0ms => avg 100,000.0 ticks \n" +
            " - b: x1 => 3.0ms => avg 30,000.0 ticks \n",
            profiling.Report());
    }

    [Fact]
    public void Repeated_actions_in_one_layer_add_up()
    {
        var profiling = Recorded(2, ("a", 0, true), ("a", 4, false), ("a", 10, true), ("a", 12, false));
        Assert.Equal(
            "Total time: 0.00ms, 2 actions, avg 1 actions/rep. (layers = 1) \n" +
            " - a: x2 => 0.0ms => avg 3.0 ticks \n",
            profiling.Report());
    }

    [Fact]
    public void A_begin_without_an_end_is_listed_with_no_runs()
    {
        var profiling = Recorded(0, ("z", 0, true), ("a", 0, true), ("a", 3, false), ("", 4, true));
        string report = profiling.Report();
        Assert.StartsWith("Total time: 0.00ms, 2 actions, avg Infinity actions/rep. (layers = 2) \n", report);
        Assert.Contains(" - a: x1 => 0.0ms => avg 3.0 ticks \n", report);
        Assert.EndsWith(" - z: x0 => 0.0ms => avg NaN ticks \n", report);
        Assert.True(report.IndexOf(" - a:", StringComparison.Ordinal) < report.IndexOf(" - z:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pass_that_pairs_nothing_ends_the_matching()
    {
        // The end of a comes while b is the newest begin, so nothing pairs.
        string report = Recorded(1, ("a", 0, true), ("b", 1, true), ("a", 2, false)).Report();
        Assert.StartsWith("Total time: 0.00ms, 1 actions, avg 1.5 actions/rep. (layers = 1) \n", report);
        Assert.Contains(" - a: x0 ", report);
        Assert.Contains(" - b: x0 ", report);
    }

    [Fact]
    public void Ends_close_the_newest_open_action_and_are_ignored_without_one()
    {
        var profiling = new ProfilerUtils.RepeatedProfiling();
        profiling.EndAction();
        profiling.BeginAction("outer");
        profiling.BeginAction("inner");
        profiling.EndAction();
        profiling.EndAction();
        profiling.EndAction();
        Assert.Equal(["outer", "inner", "inner", "outer"], profiling._actions.Select(a => a.name));
        Assert.Equal([true, true, false, false], profiling._actions.Select(a => a.isBegin));
        Assert.True(profiling._actions.Zip(profiling._actions.Skip(1)).All(pair => pair.First.tick <= pair.Second.tick));
    }

    [Fact]
    public void Clear_forgets_the_record_but_not_the_open_actions()
    {
        var profiling = new ProfilerUtils.RepeatedProfiling();
        profiling.BeginAction("open");
        profiling.IncrementRepetition();
        profiling.Clear();
        Assert.Empty(profiling._actions);
        profiling.EndAction();
        Assert.Equal(("open", false), (profiling._actions[0].name, profiling._actions[0].isBegin));
        Assert.Contains("avg Infinity actions/rep.", profiling.Report());
    }

    [Fact]
    public void Print_logs_the_report_once()
    {
        var profiling = Recorded(1, ("a", 0, true), ("a", 1, false));
        using var log = new LogCapture();
        profiling.Print();
        Assert.Equal([(profiling.Report(), LogType.Log)], log.Lines);
    }
}
