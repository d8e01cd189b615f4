namespace Velocrant.Engine.Tests.Tweens;

public class TweenControlTests : EngineTest
{
    private const float Step = 0.25f;

    private float _value;
    private readonly List<string> _log = new();

    private ValueTween<float> Linear(float end = 1f, float duration = 1f) =>
        Tweening.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_tween_that_ignores_the_time_scale_runs_at_time_scale_zero_and_one_that_does_not_stops()
    {
        float scaled = 0f, real = 0f;
        Tweening.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweening.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0f;

        EngineLoop.RunFrames(2, Step);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real);
    }

    [Fact]
    public void Each_update_moment_runs_in_its_phase_of_the_frame()
    {
        float normal = 0f, late = 0f, fixedStep = 0f;
        var watcher = new GameObject("w").AddComponent<PhaseWatcher>();
        watcher.Read = () => $"{normal:0.##}/{late:0.##}";
        Tweening.To(() => normal, v => normal = v, 1f, 1f).SetEase(Ease.Linear);
        Tweening.To(() => late, v => late = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateMoment.Late);
        Tweening.To(() => fixedStep, v => fixedStep = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateMoment.Fixed);

        EngineLoop.RunFrame(0.1f);

        Assert.Equal(new[] { "Update 0/0", "LateUpdate 0.1/0" }, watcher.Seen);
        Assert.Equal(0.1f, late, 5);
        Assert.Equal(0.1f, fixedStep, 5);
    }

    [Fact]
    public void Kill_by_id_compares_ids_by_value_and_kill_by_target_compares_the_object()
    {
        var go = new GameObject("mover");
        Tween byTuple = Linear().SetId((go, "clip"));
        Tween byInt = Linear().SetId((go, 2));
        Tween moved = go.transform.TweenMoveX(3f, 1f);

        Assert.Equal(1, Tweening.Kill((go, "clip")));
        Assert.False(byTuple.IsActive());
        Assert.True(byInt.IsActive());
        Assert.Equal(1, Tweening.Kill(go.transform));
        Assert.False(moved.IsActive());
        Assert.Equal(0, Tweening.Kill(go));
        Assert.True(byInt.IsActive());
    }

    [Fact]
    public void Killing_with_completion_writes_the_end_value_and_runs_complete_then_kill()
    {
        Tween t = Linear(4f).OnComplete(() => _log.Add("complete")).OnKill(() => _log.Add("kill"));
        EngineLoop.RunFrame(Step);

        t.Kill(complete: true);

        Assert.Equal(4f, _value);
        Assert.Equal(new[] { "complete", "kill" }, _log);
    }

    [Fact]
    public void A_linked_tween_dies_with_its_object_even_when_paused()
    {
        var go = new GameObject("host");
        Tween running = Linear().SetLink(go).OnKill(() => _log.Add("running killed"));
        Tween paused = Linear().SetLink(go).OnKill(() => _log.Add("paused killed"));
        paused.Pause();
        EngineLoop.RunFrame(Step);

        EngineObject.Destroy(go);
        EngineLoop.RunFrame(Step);

        Assert.False(running.IsActive());
        Assert.False(paused.IsActive());
        Assert.Equal(new[] { "running killed", "paused killed" }, _log);
        Assert.Equal(0.5f, _value);
    }

    [Fact]
    public void A_transform_tween_dies_when_its_transform_is_destroyed_at_once()
    {
        var go = new GameObject("gone");
        Tween t = go.transform.TweenMove(Vector3.one, 1f);

        EngineObject.DestroyImmediate(go);
        EngineLoop.RunFrame(Step);

        Assert.False(t.IsActive());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_delayed_call_runs_in_real_time_by_default_and_a_zero_delay_runs_in_the_next_pass()
    {
        Time.timeScale = 0f;
        Tweening.DelayedCall(0.5f, () => _log.Add($"real at {Time.unscaledTime}"));
        Tweening.DelayedCall(0.5f, () => _log.Add("scaled"), ignoreTimeScale: false);
        Tweening.DelayedCall(0f, () => _log.Add($"zero at {Time.frameCount}"));

        EngineLoop.RunFrames(4, Step);

        Assert.Equal(new[] { "zero at 1", "real at 0.5" }, _log);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        _value = 1f;
        Tween t = Linear(3f).SetDelay(0.5f).OnStart(() => _log.Add($"start from {_value}"));
        EngineLoop.RunFrame(Step);
        _value = 2f;

        EngineLoop.RunFrames(2, Step);

        Assert.Equal(new[] { "start from 2" }, _log);
        Assert.Equal(2.25f, _value);
        EngineLoop.RunFrame(Step);
        Assert.Equal(2.5f, _value);
        Assert.True(t.IsPlaying());
    }

    [Fact]
    public void Relative_and_from_set_the_path_from_the_current_value()
    {
        _value = 10f;
        Linear(2f).SetRelative();
        EngineLoop.RunFrames(4, Step);
        Assert.Equal(12f, _value);

        Linear(0f).From(5f);
        Assert.Equal(5f, _value);
        EngineLoop.RunFrames(2, Step);
        Assert.Equal(8.5f, _value);
    }

    [Fact]
    public void A_kept_tween_stays_after_completing_and_replays_after_a_change_and_a_rewind()
    {
        ValueTween<float> t = Linear(4f).SetAutoKill(false).OnStart(() => _log.Add("start"));
        EngineLoop.RunFrames(5, Step);
        Assert.True(t.IsActive());
        Assert.True(t.IsComplete());
        Assert.False(t.IsPlaying());

        t.ChangeValues(0f, 10f, 2f);
        t.Rewind();
        Assert.Equal(0f, _value);
        t.Play();
        EngineLoop.RunFrame(Step);

        Assert.Equal(1.25f, _value);
        Assert.Equal(new[] { "start", "start" }, _log);
        Assert.False(t.IsComplete());
    }

    [Fact]
    public void Change_end_value_with_snap_starts_from_where_the_value_is()
    {
        ValueTween<float> t = Linear(4f);
        EngineLoop.RunFrame(Step);

        t.ChangeEndValue(0f, 0.5f, snapStartValue: true);
        EngineLoop.RunFrame(Step);

        Assert.Equal(0.5f, _value);
    }

    [Fact]
    public void Goto_pause_and_play_move_the_timeline()
    {
        Tween t = Linear(1f, 1f).SetLoops(2, LoopType.Yoyo);
        t.Goto(1.25f);
        Assert.Equal(0.75f, _value);
        Assert.False(t.IsPlaying());
        Assert.Equal(1, t.CompletedLoops());

        EngineLoop.RunFrame(Step);
        Assert.Equal(0.75f, _value);
        t.Play();
        EngineLoop.RunFrame(Step);
        Assert.Equal(0.5f, _value);
        Assert.Equal(1.5f, t.Elapsed());
        Assert.Equal(0.5f, t.Elapsed(includeLoops: false));
    }

    [Fact]
    public void Queries_by_id_fill_the_given_list_and_include_paused_tweens()
    {
        var found = new List<Tween> { Linear() };
        Tween a = Linear().SetId("mover");
        Tween b = Linear().SetId("mover");
        b.Pause();
        Linear().SetId("other");

        Assert.Same(found, Tweening.TweensById("mover", fill: found));
        Assert.Equal(new[] { a, b }, found);
        Assert.Equal(new[] { a }, Tweening.TweensById("mover", playingOnly: true)!);
        Assert.Null(Tweening.TweensById("nobody", fill: found));
        Assert.Empty(found);
        Assert.True(Tweening.IsTweening("other"));
    }

    [Fact]
    public void Time_scales_of_a_tween_of_its_id_and_of_all_tweens_multiply()
    {
        float a = 0f, b = 0f;
        Tweening.To(() => a, v => a = v, 10f, 10f).SetEase(Ease.Linear).SetId("fast").SetTimeScale(2f);
        Tweening.SetIdTimeScale("fast", 3f);
        Tweening.To(() => b, v => b = v, 10f, 10f).SetEase(Ease.Linear).SetId("fast");
        Tweening.timeScale = 0.5f;

        EngineLoop.RunFrame(Step);

        Assert.Equal(0.75f, a, 5);
        Assert.Equal(0.375f, b, 5);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_kills_only_its_tween()
    {
        Tween bad = Tweening.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Tween good = Linear();

        EngineLoop.RunFrame(Step);

        Assert.False(bad.IsActive());
        Assert.True(good.IsActive());
        Assert.Equal(0.25f, _value);
        Assert.Single(Errors);
    }

    [Fact]
    public void Only_recyclable_tweens_are_reused_after_their_kill()
    {
        Tween kept = Linear();
        kept.Kill();
        EngineLoop.RunFrame(Step);
        Assert.NotSame(kept, Linear());

        Tween reusable = Linear().SetRecyclable();
        reusable.Kill();
        EngineLoop.RunFrame(Step);
        Assert.Same(reusable, Linear());
    }

    [Fact]
    public void World_reset_drops_every_tween_without_callbacks_and_restores_the_defaults()
    {
        Linear().OnKill(() => _log.Add("kill"));
        Tweening.DefaultEase = Ease.InBack;

        EngineLoop.Reset();

        Assert.Equal(0, Tweening.Count);
        Assert.Empty(_log);
        Assert.Equal(Ease.OutQuad, Tweening.DefaultEase);
    }

    private sealed class PhaseWatcher : Behaviour
    {
        public Func<string> Read = () => "";

        public List<string> Seen { get; } = new();

        protected override void Update() => Seen.Add("Update " + Read());

        protected override void LateUpdate() => Seen.Add("LateUpdate " + Read());
    }
}
