using Kelvaris.Core.Runtime.Process;

namespace Velocrant.Tests.Core.Processes;

public class ConcreteProcessTests
{
    private readonly ProcessManager _manager = new();

    public ConcreteProcessTests() => EngineLoop.Reset();

    private void Run(int steps, float dt)
    {
        for (int i = 0; i < steps; i++) _manager.UpdateProcesses(dt);
    }

    [Fact]
    public void ACountdownReportsItsStartThenOneNumberPerSecondAndEndsOnItsLast()
    {
        var countdown = new CountDownProcess(3, 0);
        List<int> reported = [];
        countdown.TimeUpdateCallback += reported.Add;
        _manager.LaunchProcess(countdown);
        Assert.Equal([3], reported);

        Run(2, 0.5f);
        Assert.Equal([3, 2], reported);
        _manager.UpdateProcesses(5f);
        Assert.Equal([3, 2, 1], reported);
        Run(1, 0.99f);
        Assert.Equal(ProcessState.STARTED, countdown.State);
        Run(1, 0.01f);
        Assert.Equal([3, 2, 1, 0], reported);
        Assert.Equal(ProcessState.TERMINATED, countdown.State);
        Assert.Equal(0, countdown.Current);
        Assert.Empty(_manager.Processes);
    }

    [Theory]
    [InlineData(4, 6, false)]
    [InlineData(20, 0, true)]
    [InlineData(10, 0, true)]
    public void APausedCountdownDoesNotCountAndResumesLessTheWholeSecondsOfThePause(int pauseSeconds, int resumed, bool ended)
    {
        // 2027: seconds since 2015 are near 3.8e8, where single precision would round a pause to 0 or 32 s.
        var moment = new DateTime(2027, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        WallClock.SetSource(() => moment);
        var countdown = new CountDownProcess(10, 0);
        _manager.LaunchProcess(countdown);

        _manager.PauseProcesses(true);
        Run(3, 5f);
        Assert.Equal(10, countdown.Current);
        moment = moment.AddSeconds(pauseSeconds + 0.6);
        _manager.PauseProcesses(false);

        Assert.Equal(resumed, countdown.Current);
        Assert.Equal(ended, countdown.State == ProcessState.TERMINATED);
        countdown.Pause(false);
        Assert.Equal(resumed, countdown.Current);
    }

    [Fact]
    public void ThePauseFlagCountdownHoldsStillOnlyOnIos()
    {
        var countdown = new CountDownProcessPause(5, 0);
        _manager.LaunchProcess(countdown);
        _manager.PauseProcesses(true);
        Run(2, 1f);
        Assert.Equal(3, countdown.Current);
    }

    [Fact]
    public void AFadeInDrawsItsAlphaAlongTheWayAndSetsTheEndAlphaWhenItEnds()
    {
        Tint tint = Tint.Make(1f);
        var fade = new FadeInProcess(2f, tint);
        _manager.LaunchProcess(fade);

        Run(5, 0.1f);
        Assert.Equal(0.75f, tint.color.a, 5);
        Assert.Equal(0.2f, tint.color.r, 5);
        Run(15, 0.1f);
        Assert.Equal(ProcessState.TERMINATED, fade.State);
        Assert.Equal(0f, tint.color.a, 5);
    }

    public static TheoryData<string, Func<IColorTarget, InterpolateProcess>, float, float> Fades => new()
    {
        { "in", g => new FadeInProcess(1f, g), 1f, 0f },
        { "in from current", g => new FadeInProcess(1f, g, true), 0.2f, 0f },
        { "in not from current", g => new FadeInProcess(1f, g, false), 1f, 0f },
        { "in to", g => new FadeInProcess(1f, g, 0.4f), 1f, 0.4f },
        { "in between", g => new FadeInProcess(1f, g, 0.3f, 0.6f), 0.3f, 0.6f },
        { "in from current to", g => new FadeInProcess(1f, g, 0.4f, true), 0.2f, 0.4f },
        { "out", g => new FadeOutProcess(1f, g), 0f, 1f },
        { "out from current", g => new FadeOutProcess(1f, g, true), 0.2f, 1f },
        { "out to", g => new FadeOutProcess(1f, g, 0.5f), 0f, 0.5f },
        { "out between", g => new FadeOutProcess(1f, g, 0.3f, 0.6f), 0.3f, 0.6f },
        { "out from current to", g => new FadeOutProcess(1f, g, 0.5f, true), 0.2f, 0.5f },
        { "out not from current to", g => new FadeOutProcess(1f, g, 0.5f, false), 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void FadeConstructorsPickTheirStartAndEndAlpha(string name, Func<IColorTarget, InterpolateProcess> make, float start, float end)
    {
        Tint tint = Tint.Make(0.2f);
        InterpolateProcess fade = make(tint);
        Assert.True(MathF.Abs(start - fade.CurrentValue) < 1e-5f, name);
        _manager.LaunchProcess(fade);
        Run(2, 1f);
        Assert.True(MathF.Abs(end - tint.color.a) < 1e-5f, name);
    }

    [Fact]
    public void AnXMoveSetUpFromHighToLowMovesDownAndSnapsToItsEnd()
    {
        var go = new GameObject("mover");
        go.transform.position = new Vector3(9f, 2f, 3f);
        var move = new TransformMoveXProcess(go.transform, 0f, 0f, 2f);
        move.SetInfo(5f, 1f);
        _manager.LaunchProcess(move);

        Run(1, 0.5f);
        Assert.Equal(new Vector3(4f, 2f, 3f), go.transform.position);
        Run(3, 0.5f);
        Assert.Equal(ProcessState.STARTED, move.State);
        Run(1, 0.5f);
        Assert.Empty(_manager.Processes);
        Assert.Equal(new Vector3(1f, 2f, 3f), go.transform.position);
    }

    [Fact]
    public void ALinearValueReportsEachStepAndItsEnd()
    {
        var value = new LinearInterpolateProcess(0f, 1f, 4f, 0.1f);
        List<float> reported = [];
        value.TimeUpdateCallback += reported.Add;
        _manager.LaunchProcess(value);
        Run(6, 0.125f);
        Assert.Equal([0.5f, 1f, 1f], reported);
    }

    [Fact]
    public void AVectorInterpolationWaitsOutItsDelayThenRunsItsFullDuration()
    {
        var go = new GameObject("moved");
        go.transform.localPosition = new Vector3(7f, 7f, 7f);
        var move = new TransformInterpolateProcess();
        bool completed = false;
        move.SetInfo(go.transform, Vector3.zero, new Vector3(4f, 0f, 0f), 2f, false, 1f, null, () => completed = true);
        _manager.LaunchProcess(move);

        Run(2, 0.5f);
        Assert.Equal(new Vector3(7f, 7f, 7f), go.transform.localPosition);
        Run(1, 0.5f);
        Assert.Equal(new Vector3(1f, 0f, 0f), go.transform.localPosition);
        Run(2, 0.5f);
        Assert.False(completed);
        Run(1, 0.5f);
        Assert.True(completed);
        Assert.Equal(new Vector3(4f, 0f, 0f), go.transform.localPosition);
    }

    [Fact]
    public void AnEasingCurveShapesTheInterpolationAndMayOvershoot()
    {
        var go = new GameObject("scaled");
        var scale = new TransformScaleProcess();
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));
        scale.SetInfo(go.transform, Vector3.one, new Vector3(3f, 3f, 3f), 1f, 0f, curve, null);
        _manager.LaunchProcess(scale);

        Run(1, 0.5f);
        Assert.Equal(1f + 2f * curve.Evaluate(0.5f), go.transform.localScale.x, 5);
        Assert.True(go.transform.localScale.x > 3f);
    }

    [Fact]
    public void AScaleOrSpriteFadeWhoseTargetIsGoneCancelsItself()
    {
        var go = new GameObject("scaled");
        var scale = new TransformScaleProcess();
        scale.SetInfo(go.transform, Vector3.one, Vector3.zero, 1f, 0f, null, null);
        Tint tint = Tint.Make(1f);
        var fade = new SpriteFadeProcess();
        fade.SetInfo(tint, 0f, 1f, 0f, null);
        _manager.LaunchProcess(scale);
        _manager.LaunchProcess(fade);
        EngineObject.DestroyImmediate(go);
        EngineObject.DestroyImmediate(tint.gameObject);

        using LogCapture logged = new();
        Run(1, 0.1f);

        Assert.Equal(ProcessState.CANCELLED, scale.State);
        Assert.Equal(ProcessState.CANCELLED, fade.State);
        Assert.Empty(_manager.Processes);
        Assert.Equal(2, logged.Lines.Count(l => l.Message == "count down Cancel"));
    }

    [Fact]
    public void ASpriteFadeTintsWhiteWithTheFadedAlphaAfterItsDelay()
    {
        Tint tint = Tint.Make(0.8f);
        var fade = new SpriteFadeProcess();
        fade.Attach(new TimedProcess(1f));
        fade.SetInfo(tint, 0f, 1f, 0.5f, null);
        Assert.Empty(fade.Attached);
        _manager.LaunchProcess(fade);

        Run(1, 0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), tint.color);
        Run(1, 0.5f);
        Assert.Equal(new Color(1f, 1f, 1f, 0.4f), tint.color);
    }

    [Fact]
    public void AMoveBySpeedPlacesTheObjectOnItsFinalStepAndEndsThere()
    {
        var go = new GameObject("walker");
        var walk = new TranformInterpolateProcess();
        walk.SetInfo(go.transform, Vector3.zero, new Vector3(0f, 0f, 3f), 2f);
        _manager.LaunchProcess(walk);
        Run(1, 1f);
        Assert.Equal(new Vector3(0f, 0f, 2f), go.transform.position);
        Run(1, 1f);
        Assert.Equal(new Vector3(0f, 0f, 3f), go.transform.position);
        Assert.Empty(_manager.Processes);

        var still = new TranformInterpolateProcess();
        still.SetInfo(go.transform, Vector3.one, Vector3.one, 2f);
        _manager.LaunchProcess(still);
        Run(1, 0.1f);
        Assert.Equal(Vector3.one, go.transform.position);
        Assert.Equal(ProcessState.TERMINATED, still.State);
    }

    public static TheoryData<string, Func<Tint, GameObject, Process>, Func<Tint, GameObject, bool>> ZeroDurations => new()
    {
        { "fade in", (t, _) => new FadeInProcess(0f, t), (t, _) => t.color.a == 0f },
        { "fade out", (t, _) => new FadeOutProcess(0f, t), (t, _) => t.color.a == 1f },
        { "sprite fade", (t, _) => Fade(t), (t, _) => t.color.a == 0.25f },
        { "scale", (_, g) => Scale(g), (_, g) => g.transform.localScale == new Vector3(2f, 2f, 2f) },
    };

    private static Process Fade(Tint tint)
    {
        var fade = new SpriteFadeProcess();
        fade.SetInfo(tint, 0.25f, 0f, 0f, null);
        return fade;
    }

    private static Process Scale(GameObject go)
    {
        var scale = new TransformScaleProcess();
        scale.SetInfo(go.transform, Vector3.one, new Vector3(2f, 2f, 2f), 0f, 0f, null, null);
        return scale;
    }

    [Theory]
    [MemberData(nameof(ZeroDurations))]
    public void AProcessWithoutDurationCompletesAtOnceAtItsEndValue(string name, Func<Tint, GameObject, Process> make, Func<Tint, GameObject, bool> atEnd)
    {
        Tint tint = Tint.Make(0.5f);
        var go = new GameObject("target");
        Process process = make(tint, go);
        _manager.LaunchProcess(process);

        _manager.UpdateProcesses(0f);

        Assert.True(process.State == ProcessState.TERMINATED, name);
        Assert.True(atEnd(tint, go), name);
        Assert.Empty(_manager.Processes);
    }
}
