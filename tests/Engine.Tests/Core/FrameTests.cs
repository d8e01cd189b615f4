using System.Collections;

namespace Velocrant.Engine.Tests.Core;

public class FrameTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_phases_and_hooks_in_order()
    {
        using (new HookRecorder())
        {
            new GameObject("p").AddComponent<Probe>();
            Probe.Take();
            EngineLoop.RunFrame(0.02f);
            EngineLoop.RunFrame(0.02f);
        }

        string[] frame = ["BeforeFrame", "p.FixedUpdate", "FixedStep", "PhysicsStep", "p.Update", "AfterUpdate", "p.LateUpdate", "AfterLateUpdate", "AfterFrame"];
        // The first frame starts the behaviour: it has no FixedUpdate before its Start.
        string[] first = ["BeforeFrame", "FixedStep", "PhysicsStep", "p.Start", "p.Update", "AfterUpdate", "p.LateUpdate", "AfterLateUpdate", "AfterFrame"];
        Assert.Equal(first.Concat(frame), Probe.Take());
    }

    [Fact]
    public void The_passes_of_a_frame_are_one_list_in_a_fixed_order()
    {
        string[] order =
        [
            "Start: input", "Start: main-thread work", "Start: advertisement timers", "Start: before-frame hooks",
            "PhysicsStep: FixedUpdate", "PhysicsStep: fixed-moment tweens", "PhysicsStep: fixed-step hooks",
            "PhysicsStep: physics", "PhysicsStep: 2D contacts", "PhysicsStep: physics-step hooks", "PhysicsStep: fixed-step routines",
            "Update: Start", "Update: Update", "Update: navigation agents", "Update: normal-moment tweens", "Update: animators",
            "Update: debug console toggle", "Update: after-update hooks", "Update: delayed calls", "Update: routines",
            "LateUpdate: LateUpdate", "LateUpdate: late-moment tweens", "LateUpdate: particles", "LateUpdate: trails",
            "LateUpdate: after-late-update hooks", "LateUpdate: layout", "LateUpdate: immediate GUI input",
            "Draw: drawing", "Draw: draw hooks",
            "End: end-of-frame routines", "End: destroys", "End: scene load",
            "AfterFrame: frame shown", "AfterFrame: tweens of destroyed objects", "AfterFrame: audio", "AfterFrame: after-frame hooks",
        ];

        Assert.Equal(order, EngineLoop.Passes.Select(p => $"{p.Stage}: {p.Name}"));
    }

    [Fact]
    public void A_pass_or_hook_that_throws_is_logged_by_name_and_the_rest_of_the_frame_still_runs()
    {
        var canvas = new GameObject("canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<BrokenLayout>();
        var menu = new GameObject("menu").AddComponent<GuiProbe>();
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Probe.Take();
        Action broken = () => throw new InvalidOperationException("hook broke");
        EngineLoop.BeforeFrame += broken;
        try
        {
            using (new HookRecorder())
            {
                menu.StartCoroutine(AtEndOfFrame());
                SimulatedInput.SetMouseButton(0, true);
                EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
            }
        }
        finally
        {
            EngineLoop.BeforeFrame -= broken;
        }

        Assert.Contains(Errors, e => e.StartsWith("The frame pass \"layout\" threw") && e.Contains("layout broke"));
        Assert.Contains(Errors, e => e.StartsWith("The frame pass \"before-frame hooks\" threw") && e.Contains("hook broke"));
        Assert.Contains(EventType.MouseDown, menu.events);
        Assert.Equal(["BeforeFrame", "FixedStep", "PhysicsStep", "AfterUpdate", "AfterLateUpdate", "end of frame", "AfterFrame"], Probe.Take());

        static IEnumerator AtEndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            Probe.Journal.Add("end of frame");
        }
    }

    [Fact]
    public void Execution_order_comes_first_and_creation_order_breaks_ties()
    {
        new GameObject("a").AddComponent<Probe>();
        new GameObject("late").AddComponent<LateProbe>();
        new GameObject("b").AddComponent<Probe>();
        new GameObject("early").AddComponent<EarlyProbe>();
        EngineLoop.RunFrame(0.02f);
        Probe.Take();

        EngineLoop.RunFrame(0.02f);
        string[] updates = Probe.Take().Where(e => e.EndsWith(".Update")).ToArray();
        Assert.Equal(["early.Update", "a.Update", "b.Update", "late.Update"], updates);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void A_second_of_frames_runs_fixed_steps_for_the_scaled_time(float timeScale, int steps)
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        EngineLoop.RunFrame(0f);
        Time.timeScale = timeScale;

        EngineLoop.RunFrames(60);

        Assert.Equal(steps, counter.fixedSteps);
        Assert.Equal(timeScale, Time.time, 4);
        Assert.Equal(1f, Time.unscaledTime, 4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);
        Assert.Equal(61, Time.frameCount);
    }

    [Fact]
    public void A_long_frame_is_clamped_to_the_maximum_frame_time()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        EngineLoop.RunFrame(0f);

        EngineLoop.RunFrame(5f);

        Assert.Equal(16, counter.fixedSteps);
        Assert.Equal(Time.maximumDeltaTime, Time.deltaTime, 5);
        Assert.Equal(5f, Time.unscaledDeltaTime);
    }

    [Fact]
    public void Inside_the_physics_step_the_frame_time_is_the_fixed_step()
    {
        Time.fixedDeltaTime = 0.01f;
        var counter = new GameObject("c").AddComponent<StepCounter>();
        EngineLoop.RunFrames(3, 0.05f);

        Assert.All(counter.seenDeltas, d => Assert.Equal(0.01f, d));
        Assert.False(Time.inFixedTimeStep);
        Assert.Equal(0.05f, Time.deltaTime, 5);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Bad_clock_settings_are_refused(float value)
    {
        Time.timeScale = value;
        Time.fixedDeltaTime = value;
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void Quit_ends_the_loop_at_the_end_of_the_frame_after_telling_the_behaviours()
    {
        new GameObject("q").AddComponent<Quitter>();
        new GameObject("p").AddComponent<Probe>();
        Probe.Take();

        using (new HookRecorder())
        {
            EngineLoop.RunFrame(0.02f);
            EngineLoop.RunFrame(0.02f);
        }

        Assert.Equal(["p.LateUpdate", "AfterLateUpdate", "AfterFrame", "p.OnApplicationQuit", "quitting"], Probe.Journal.TakeLast(5));
        Assert.True(EngineLoop.HasQuit);
        Assert.Equal(1, Time.frameCount);
    }

    [Fact]
    public void Pause_and_focus_reach_the_live_behaviours_and_the_hooks()
    {
        new GameObject("on").AddComponent<Probe>();
        var off = new GameObject("off");
        off.AddComponent<Probe>();
        off.SetActive(false);
        Probe.Take();
        using (new HookRecorder())
        {
            EngineLoop.SendPause(true);
            EngineLoop.SendFocus(false);
        }

        Assert.Equal(["on.OnApplicationPause(True)", "PauseChanged(True)", "on.OnApplicationFocus(False)"], Probe.Take());
    }

    [ExecutionOrder(-100)]
    private sealed class EarlyProbe : Probe
    {
    }

    [ExecutionOrder(100)]
    private sealed class LateProbe : Probe
    {
    }

    private sealed class StepCounter : Behaviour
    {
        public int fixedSteps;
        public readonly List<float> seenDeltas = new();

        protected override void FixedUpdate()
        {
            fixedSteps++;
            seenDeltas.Add(Time.deltaTime);
            Assert.True(Time.inFixedTimeStep);
        }
    }

    private sealed class BrokenLayout : Behaviour, ILayoutElement
    {
        public float minWidth => -1f;

        public float preferredWidth => -1f;

        public float flexibleWidth => -1f;

        public float minHeight => -1f;

        public float preferredHeight => -1f;

        public float flexibleHeight => -1f;

        public int layoutPriority => 1;

        public void CalculateLayoutInputHorizontal() => throw new InvalidOperationException("layout broke");

        public void CalculateLayoutInputVertical()
        {
        }
    }

    private sealed class GuiProbe : Behaviour
    {
        public readonly List<EventType> events = new();

        protected override void OnGUI() => events.Add(Event.current!.type);
    }

    private sealed class Quitter : Behaviour
    {
        protected override void Update() => Application.Quit();
    }
}
