using System.Collections;

namespace Velocrant.Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    private readonly Host _host;

    public RoutineTests() => _host = new GameObject("host").AddComponent<Host>();

    public static TheoryData<string, object?, int> Waits => new()
    {
        // At 60 frames per second and a time scale of 0.5: the frame in which the routine goes on.
        { "null", null, 1 },
        { "zero seconds", new WaitForSeconds(0f), 1 },
        { "scaled second", new WaitForSeconds(1f), 120 },
        { "real second", new WaitForSecondsRealtime(1f), 60 },
        { "until frame 5", new WaitUntil(() => Time.frameCount >= 5), 5 },
        { "while before frame 7", new WaitWhile(() => Time.frameCount < 7), 7 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_in_the_expected_frame(string name, object? wait, int frame)
    {
        _ = name;
        Time.timeScale = 0.5f;
        int resumedIn = -1;
        _host.StartCoroutine(Once(wait, () => resumedIn = Time.frameCount));

        EngineLoop.RunFrames(frame - 1);
        Assert.Equal(-1, resumedIn);
        EngineLoop.RunFrames(1);
        Assert.Equal(frame, resumedIn);
    }

    [Fact]
    public void Frame_waits_resume_after_Update_and_end_of_frame_waits_after_LateUpdate()
    {
        var probe = _host.gameObject.AddComponent<Probe>();
        probe.label = "p";
        EngineLoop.RunFrame(0.02f);
        Probe.Take();

        _host.StartCoroutine(Once(null, () => Probe.Journal.Add("next frame")));
        _host.StartCoroutine(Once(new WaitForEndOfFrame(), () => Probe.Journal.Add("end of frame")));
        _host.StartCoroutine(Once(new WaitForFixedUpdate(), () => Probe.Journal.Add("after physics")));
        using (new HookRecorder()) EngineLoop.RunFrame(0.02f);

        Assert.Equal(
            ["BeforeFrame", "p.FixedUpdate", "FixedStep", "PhysicsStep", "after physics", "p.Update", "AfterUpdate", "next frame",
             "p.LateUpdate", "AfterLateUpdate", "end of frame", "AfterFrame"],
            Probe.Take());
    }

    [Fact]
    public void A_custom_wait_is_asked_at_once_and_then_once_per_frame()
    {
        var wait = new CountingWait(3);
        bool done = false;
        _host.StartCoroutine(Once(wait, () => done = true));
        Assert.Equal(1, wait.asked);

        EngineLoop.RunFrames(2);
        Assert.Equal(3, wait.asked);
        Assert.True(done);
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine_and_for_another_routines_handle()
    {
        var log = new List<string>();
        Coroutine other = _host.StartCoroutine(Steps(log, "other", 3));
        _host.StartCoroutine(Outer(log, other));

        EngineLoop.RunFrames(6);

        Assert.Equal(["other 0", "inner 0", "other 1", "inner 1", "other 2", "inner done", "other done", "outer done"], log);
    }

    [Fact]
    public void Deactivating_disabling_or_destroying_the_owner_stops_its_routines_for_good()
    {
        int ticks = 0;
        _host.StartCoroutine(Forever(() => ticks++));
        EngineLoop.RunFrames(2);
        Assert.Equal(2, ticks);

        _host.gameObject.SetActive(false);
        _host.gameObject.SetActive(true);
        EngineLoop.RunFrames(2);
        Assert.Equal(2, ticks);

        _host.StartCoroutine(Forever(() => ticks++));
        _host.enabled = false;
        _host.enabled = true;
        _host.StartCoroutine(Forever(() => ticks++));
        EngineObject.Destroy(_host);
        EngineLoop.RunFrames(3);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Stopping_by_handle_by_enumerator_or_all_at_once()
    {
        int a = 0, b = 0, c = 0;
        Coroutine first = _host.StartCoroutine(Forever(() => a++));
        IEnumerator second = Forever(() => b++);
        _host.StartCoroutine(second);
        _host.StartCoroutine(Forever(() => c++));
        EngineLoop.RunFrames(1);

        _host.StopCoroutine(first);
        _host.StopCoroutine(second);
        EngineLoop.RunFrames(1);
        _host.StopAllCoroutines();
        EngineLoop.RunFrames(1);

        Assert.Equal((1, 1, 2), (a, b, c));
    }

    [Fact]
    public void An_exception_ends_only_the_routine_that_threw()
    {
        int ticks = 0;
        _host.StartCoroutine(Failing());
        _host.StartCoroutine(Forever(() => ticks++));

        EngineLoop.RunFrames(3);

        Assert.Equal(3, ticks);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        _host.gameObject.SetActive(false);
        bool ran = false;
        _host.StartCoroutine(Once(null, () => ran = true));
        EngineLoop.RunFrames(2);

        Assert.False(ran);
        Assert.Single(Errors);
    }

    [Fact]
    public void Delayed_calls_run_by_name_in_scaled_time_until_cancelled()
    {
        Time.timeScale = 0.5f;
        _host.Invoke(nameof(Host.Ping), 0.25f);
        _host.InvokeRepeating("Tick", 0f, 0.5f);
        Assert.True(_host.IsInvoking(nameof(Host.Ping)));

        EngineLoop.RunFrames(29);
        Assert.Equal(0, _host.pings);
        EngineLoop.RunFrames(1);
        Assert.Equal(1, _host.pings);
        Assert.False(_host.IsInvoking(nameof(Host.Ping)));

        EngineLoop.RunFrames(90);
        Assert.Equal(3, _host.ticks);
        _host.CancelInvoke("Tick");
        EngineLoop.RunFrames(120);
        Assert.Equal(3, _host.ticks);
        Assert.False(_host.IsInvoking());
    }

    [Fact]
    public void A_delayed_call_of_a_missing_method_logs_an_error()
    {
        _host.Invoke("Missing", 0f);
        Assert.False(_host.IsInvoking());
        Assert.Single(Errors);
    }

    private static IEnumerator Once(object? wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }

    private static IEnumerator Steps(List<string> log, string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"{name} {i}");
            yield return null;
        }
        log.Add($"{name} done");
    }

    private static IEnumerator Outer(List<string> log, Coroutine other)
    {
        yield return Steps(log, "inner", 2);
        yield return other;
        log.Add("outer done");
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class CountingWait(int answers) : CustomWait
    {
        public int asked;

        public override bool keepWaiting => ++asked < answers;
    }

    private sealed class Host : Behaviour
    {
        public int pings;
        public int ticks;

        public void Ping() => pings++;

        private void Tick() => ticks++;
    }
}
