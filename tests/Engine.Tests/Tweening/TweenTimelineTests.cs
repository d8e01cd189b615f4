namespace Velocrant.Engine.Tests.Tweens;

public class TweenTimelineTests : EngineTest
{
    private const float Step = 0.25f;

    private float _value;
    private readonly List<string> _log = new();

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f })]
    public void Three_loops_follow_their_loop_type(LoopType type, float[] expected)
    {
        int steps = 0, completes = 0;
        Tween tween = Tweening.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            EngineLoop.RunFrame(Step);
            seen.Add(_value);
        }
        EngineLoop.RunFrames(4, Step);

        Assert.Equal(expected, seen);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_sequence_runs_appends_joins_intervals_and_callbacks_in_timeline_order()
    {
        Vector3 p = Vector3.zero;
        TweenSequence seq = Tweening.Sequence()
            .Append(Logged("A", Tweening.To(() => p.x, v => p.x = v, 1f, 1f)))
            .Join(Logged("B", Tweening.To(() => p.y, v => p.y = v, 1f, 0.5f)))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add("callback"))
            .Append(Logged("C", Tweening.To(() => p.z, v => p.z = v, 1f, 1f)))
            .InsertCallback(0.25f, () => _log.Add("inserted"));
        seq.OnComplete(() => _log.Add("sequence.complete"));

        Assert.Equal(2.5f, seq.Duration());
        Assert.Equal(1, Tweening.Count);
        var frames = new List<string>();
        for (int i = 1; i <= 10; i++)
        {
            EngineLoop.RunFrame(Step);
            if (_log.Count > 0) frames.Add($"{i * Step}: {string.Join(", ", _log)}");
            _log.Clear();
        }

        Assert.Equal(new[]
        {
            "0.25: A.start, B.start, inserted",
            "0.5: B.complete",
            "1: A.complete",
            "1.5: callback, C.start",
            "2.5: C.complete, sequence.complete",
        }, frames);
        Assert.Equal(Vector3.one, p);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_relative_turn_in_an_incremental_sequence_keeps_turning()
    {
        Transform t = new GameObject("roller").transform;
        Tweening.Sequence()
            .Append(t.TweenLocalRotate(new Vector3(0f, 0f, 90f), 1f).SetRelative().SetEase(Ease.Linear))
            .AppendInterval(1f)
            .SetLoops(-1, LoopType.Incremental);

        EngineLoop.RunFrames(2, Step);
        Assert.Equal(45f, t.localEulerAngles.z, 2);
        EngineLoop.RunFrames(8, Step);
        Assert.Equal(135f, t.localEulerAngles.z, 2);
        EngineLoop.RunFrames(8, Step);
        Assert.Equal(225f, t.localEulerAngles.z, 2);
    }

    [Fact]
    public void A_sequence_with_restart_loops_plays_its_members_again_each_loop()
    {
        Tweening.Sequence()
            .Append(Logged("A", Tweening.To(() => _value, v => _value = v, 1f, 0.5f).SetEase(Ease.Linear)))
            .AppendCallback(() => _log.Add("end"))
            .SetLoops(2);

        EngineLoop.RunFrames(3, Step);
        Assert.Equal(0.5f, _value);
        EngineLoop.RunFrames(2, Step);
        Assert.Equal(new[] { "A.start", "A.complete", "end", "A.complete", "end" }, _log);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_members_backward_in_the_second_loop()
    {
        Tweening.Sequence()
            .Append(Tweening.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        EngineLoop.RunFrames(5, Step);
        Assert.Equal(0.75f, _value);
        EngineLoop.RunFrames(4, Step);
        Assert.Equal(0f, _value);
    }

    [Fact]
    public void Members_already_running_or_endless_cannot_join_a_sequence()
    {
        Tween running = Tweening.To(() => _value, v => _value = v, 1f, 1f);
        EngineLoop.RunFrame(Step);
        Tween endless = Tweening.To(() => _value, v => _value = v, 1f, 1f).SetLoops(-1);

        TweenSequence seq = Tweening.Sequence().Append(running).Append(endless);

        Assert.Equal(0f, seq.Duration());
        Assert.Equal(2, Errors.Count);
        Assert.True(running.IsActive());
    }

    [Fact]
    public void A_tween_whose_start_was_set_by_from_can_still_join_a_sequence()
    {
        Tweening.Sequence().Append(Tweening.To(() => _value, v => _value = v, 0f, 1f).SetEase(Ease.Linear).From(2f));

        EngineLoop.RunFrames(2, Step);

        Assert.Equal(1f, _value);
        Assert.Empty(Errors);
    }

    private Tween Logged(string name, Tween tween) =>
        tween.OnStart(() => _log.Add(name + ".start")).OnComplete(() => _log.Add(name + ".complete"));
}
