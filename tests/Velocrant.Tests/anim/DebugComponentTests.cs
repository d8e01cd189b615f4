using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class DebugComponentTests : DataTest, IDisposable
{
    private readonly LogCapture _log = new();

    void IDisposable.Dispose()
    {
        _log.Dispose();
        Dispose();
    }

    private IEnumerable<string> Lines => _log.Messages;

    private static DurationDebugger Debugger(string name, bool end = false, string? label = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        DurationDebugger debugger = go.AddComponent<DurationDebugger>();
        (debugger.end, debugger.startLabel) = (end, label);
        return debugger;
    }

    [Fact]
    public void A_measurement_started_on_enable_is_ended_by_another_component_in_a_later_scene()
    {
        Scenes.Register(0, "first", () => Debugger("start", label: "boot").gameObject.SetActive(true));
        Scenes.Register(1, "second", () => Debugger("end", end: true).gameObject.SetActive(true));
        Scenes.LoadScene(0);
        EngineLoop.RunFrames(1);
        Scenes.LoadScene(1);
        EngineLoop.RunFrames(1);

        Assert.Equal(2, Lines.Count());
        Assert.Equal("DurationDebugger: boot: Load start", Lines.First());
        Assert.Matches(@"^DurationDebugger: boot: Load took \d+ms$", Lines.Last());
    }

    [Fact]
    public void Ending_twice_says_it_has_not_started_and_starting_twice_ends_and_restarts()
    {
        DurationDebugger end = Debugger("end", end: true);
        end.gameObject.SetActive(true);
        end.gameObject.SetActive(false);
        DurationDebugger start = Debugger("start", label: "load");
        start.gameObject.SetActive(true);
        start.gameObject.SetActive(false);
        start.gameObject.SetActive(true);
        end.gameObject.SetActive(true);
        end.gameObject.SetActive(false);
        end.gameObject.SetActive(true);

        Assert.Equal(
        [
            "DurationDebugger: Load has not started",
            "DurationDebugger: load: Load start",
            "DurationDebugger: Load already started. Ending and restarting",
            "DurationDebugger: load: Load took #ms",
            "DurationDebugger: load: Load start",
            "DurationDebugger: load: Load took #ms",
            "DurationDebugger: Load has not started",
        ], Lines.Select(l => System.Text.RegularExpressions.Regex.Replace(l, @"took \d+ms", "took #ms")));
    }

    [Fact]
    public void Only_the_chosen_moments_start_a_measurement()
    {
        DurationDebugger debugger = Debugger("d", label: "x");
        debugger.monoStage = LifecycleStage.Disable;
        debugger.gameObject.SetActive(true);
        Assert.Empty(Lines);
        debugger.gameObject.SetActive(false);
        Assert.Equal(["DurationDebugger: x: Load start"], Lines);
    }

    [Theory]
    [InlineData(MonoLogger.LogType.Normal, LogType.Log)]
    [InlineData(MonoLogger.LogType.Warning, LogType.Warning)]
    [InlineData(MonoLogger.LogType.Error, LogType.Error)]
    public void A_logger_writes_its_text_at_its_level(MonoLogger.LogType level, LogType expected)
    {
        MonoLogger logger = new GameObject("logger").AddComponent<MonoLogger>();
        (logger.text, logger.type) = ("line\nnext", level);
        logger.Log();
        Assert.Equal([("line\nnext", expected)], _log.Lines);
    }

    [Fact]
    public void The_profiler_runs_its_action_the_set_number_of_times_and_logs_the_time_taken()
    {
        MonoSimpleProfiler profiler = new GameObject("profiler").AddComponent<MonoSimpleProfiler>();
        int runs = 0;
        profiler.action = new EditorEvent();
        profiler.action.AddListener(() => runs++);
        profiler.repetitions = 3;
        profiler.Profile();
        profiler.repetitions = 0;
        profiler.ProfileNextFrame();
        Assert.Single(Lines);
        EngineLoop.RunFrames(1);

        Assert.Equal(3, runs);
        Assert.All(Lines, l => Assert.Matches(@"^Velocrant\.Engine\.EditorEvent took \d+\.00ms$", l));
        Assert.Equal(2, Lines.Count());
    }

    [Fact]
    public void Debug_only_objects_are_gone_at_creation_in_a_release_build_and_notes_always_outside_the_editor()
    {
        bool debugBuild = Debug.isDebugBuild;
        try
        {
            var kept = new GameObject("kept");
            kept.AddComponent<DebugOnly>();
            Debug.isDebugBuild = false;
            var dropped = new GameObject("dropped");
            dropped.AddComponent<DebugOnly>();
            var note = new GameObject("note");
            note.AddComponent<PointOfInfo>();

            Assert.Equal((true, false, false), ((bool)kept, (bool)dropped, (bool)note));
            Assert.Null(PointOfInfo.Create(Vector3.zero, "t", "d"));
        }
        finally
        {
            Debug.isDebugBuild = debugBuild;
        }
    }
}
