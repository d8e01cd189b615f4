using System.Collections;
using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class TransitionOverlayTests : DataTest
{
    private readonly Overlay _overlay;

    public TransitionOverlayTests() => _overlay = new GameObject("overlay").AddComponent<Overlay>();

    private sealed class Overlay : TransitionOverlay
    {
        public readonly List<string> Calls = new();

        public override void OnStartTransition() => Calls.Add("start");

        public override void OnEndTransition() => Calls.Add("end");

        public override IEnumerator TransitionIn(float time, bool realtime) => Pass("in", time, realtime);

        public override IEnumerator TransitionOut(float time, bool realtime) => Pass("out", time, realtime);

        private IEnumerator Pass(string name, float time, bool realtime)
        {
            if (time > 0f) yield return realtime ? new WaitForSecondsRealtime(time) : new WaitForSeconds(time);
            Calls.Add(name);
        }
    }

    [Fact]
    public void With_all_times_zero_the_hooks_and_routines_run_in_order()
    {
        _overlay.Transition(null, 0f, 0f);
        EngineLoop.RunFrames(2, 1f / 60f);
        Assert.Equal(["start", "in", "out", "end"], _overlay.Calls);
        Assert.False(_overlay.Transitioning);
    }

    [Fact]
    public void A_second_transition_while_one_runs_is_refused_with_a_message()
    {
        using var log = new LogCapture();
        int yields = 0;
        _overlay.Transition(null, 1f, 0f);
        _overlay.Transition(() => { yields++; return null; }, 0f, 0f);
        Assert.Contains(log.Messages, m => m.Contains("GAME") && m.EndsWith("Already transitioning"));
        EngineLoop.RunFrames(90, 1f / 60f);
        Assert.Equal(0, yields);
        Assert.Equal(["start", "in", "out", "end"], _overlay.Calls);
    }

    [Fact]
    public void The_callers_work_runs_after_the_in_routine_and_a_real_time_pre_wait_even_with_time_stopped()
    {
        Time.timeScale = 0f;
        try
        {
            float called = -1f;
            float begun = Time.realtimeSinceStartup;
            _overlay.Transition(() =>
            {
                called = Time.realtimeSinceStartup - begun;
                _overlay.Calls.Add("work");
                return null;
            }, 0.25f, 0f, preWait: 0.5f, realtime: true);
            EngineLoop.RunFrames(60, 1f / 60f);
            Assert.Equal(["start", "in", "work", "out", "end"], _overlay.Calls);
            Assert.InRange(called, 0.75f, 0.75f + 2f / 60f);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void After_a_disable_midway_a_later_transition_runs()
    {
        using var log = new LogCapture();
        _overlay.Transition(null, 1f, 0f);
        EngineLoop.RunFrames(5, 1f / 60f);
        _overlay.enabled = false;
        Assert.False(_overlay.Transitioning);
        _overlay.enabled = true;
        _overlay.Calls.Clear();
        _overlay.Transition(null, 0f, 0f);
        EngineLoop.RunFrames(2, 1f / 60f);
        Assert.Equal(["start", "in", "out", "end"], _overlay.Calls);
        Assert.DoesNotContain(log.Messages, m => m.Contains("Already transitioning"));
    }
}
