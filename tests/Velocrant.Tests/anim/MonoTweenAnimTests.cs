using Quorvanta;
using Quorvanta.MonoAnim;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class MonoTweenAnimTests : DataTest
{
    private const float Frame = 1f / 60f;
    private readonly List<string> _events = new();
    private readonly GameObject _go;

    public MonoTweenAnimTests() => _go = new GameObject("anim");

    private T Add<T>(float duration = 0.25f) where T : AMonoAnim
    {
        var anim = _go.AddComponent<T>();
        anim.baseConfig.duration = duration;
        anim.eventConfig.onStart!.AddListener(() => _events.Add("start"));
        anim.eventConfig.onComplete!.AddListener(() => _events.Add("complete"));
        anim.eventConfig.onRevert!.AddListener(() => _events.Add("revert"));
        return anim;
    }

    [Fact]
    public void Each_chosen_axis_gets_its_own_tween_and_events_while_no_axis_makes_none()
    {
        var move = Add<MonoTranslate>();
        move.AnimConfig.axis = Axis.X | Axis.Z;
        move.AnimConfig.target = new Vector3(2f, 5f, 3f);
        move.Run();
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(2, move.Tweens.Count);
        Assert.Equal(["start", "start", "complete", "complete"], _events);
        Assert.Equal(new Vector3(2f, 0f, 3f), _go.transform.localPosition);

        var scale = Add<MonoScale>();
        scale.AnimConfig.axis = 0;
        scale.Run();
        var rotate = Add<MonoRotate>();
        rotate.AnimConfig.axis = 0;
        rotate.Run();
        Assert.Equal((0, 1), (scale.Tweens.Count, rotate.Tweens.Count));
    }

    [Fact]
    public void A_relative_move_from_a_start_value_offsets_both_ends_from_the_position()
    {
        _go.transform.localPosition = new Vector3(1f, 0f, 0f);
        var move = Add<MonoTranslate>();
        move.AnimConfig.useFrom = true;
        move.AnimConfig.from = new Vector3(0f, 1f, 0f);
        move.AnimConfig.target = new Vector3(0f, 2f, 0f);
        move.tweenConfig.relative = true;

        move.Run();
        Assert.Equal(new Vector3(1f, 1f, 0f), _go.transform.localPosition);
        EngineLoop.RunFrames(30, Frame);

        Assert.Equal(new Vector3(1f, 2f, 0f), _go.transform.localPosition);
    }

    [Fact]
    public void Revert_after_completion_restores_while_stop_midway_leaves_the_object_where_it_is()
    {
        var move = Add<MonoTranslate>();
        move.AnimConfig.target = new Vector3(0f, 4f, 0f);
        move.Run();
        EngineLoop.RunFrames(30, Frame);
        move.Revert();
        Assert.Equal(Vector3.zero, _go.transform.localPosition);
        Assert.Equal("revert", _events[^1]);

        move.Run();
        EngineLoop.RunFrames(5, Frame);
        Vector3 midway = _go.transform.localPosition;
        move.Stop();
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(midway, _go.transform.localPosition);
        Assert.InRange(midway.y, 0.1f, 3.9f);
        Assert.Empty(move.Tweens);
    }

    [Fact]
    public void A_default_punch_shakes_only_the_scale_and_comes_back_to_it()
    {
        var punch = Add<MonoPunch>();
        punch.Run();
        EngineLoop.RunFrames(5, Frame);
        Assert.NotEqual(Vector3.one, _go.transform.localScale);
        Assert.Equal((Vector3.zero, Vector3.zero), (_go.transform.localPosition, _go.transform.localEulerAngles));
        Assert.Single(punch.Tweens);
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(Vector3.one, _go.transform.localScale);
    }

    [Fact]
    public void A_colour_run_hands_out_its_steps_and_a_revert_hands_out_the_start()
    {
        var run = Add<MonoColorRun>();
        var seen = new List<Color>();
        run.AnimConfig.onValue!.AddListener(seen.Add);
        run.Run();
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(Color.black, run.LatestValue);

        run.Revert();
        Assert.Equal(Color.white, seen[^1]);
        Assert.Equal(Color.white, run.LatestValue);
    }

    [Fact]
    public void A_float_run_goes_from_start_to_end_unclamped()
    {
        var run = Add<MonoFloatRun>();
        run.AnimConfig.start = -2f;
        run.AnimConfig.end = 3f;
        run.Run();
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(3f, run.LatestValue);
        run.Revert();
        Assert.Equal(-2f, run.LatestValue);
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(1, false, true)]
    [InlineData(-1, true, true)]
    public void The_canvas_group_switches_follow_the_alpha_only_for_the_chosen_options(int options, bool interactable, bool blocks)
    {
        var group = _go.AddComponent<CanvasGroup>();
        var fade = Add<MonoCanvasGroupFader>(duration: 1f);
        fade.AnimConfig.onlyAtOneAlpha = (CGOption)options;
        fade.AnimConfig.useFrom = true;
        fade.Run();
        EngineLoop.RunFrames(10, Frame);

        Assert.InRange(group.alpha, 0.01f, 0.99f);
        Assert.Equal((interactable, blocks), (group.interactable, group.blocksRaycasts));
        EngineLoop.RunFrames(60, Frame);
        Assert.Equal((1f, true, true), (group.alpha, group.interactable, group.blocksRaycasts));
    }

    [Fact]
    public void Faders_without_their_target_make_no_tween_and_raise_nothing()
    {
        var group = Add<MonoCanvasGroupFader>();
        var graphic = Add<MonoGraphicFader>();
        group.Run();
        graphic.Run();
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal((0, 0), (group.Tweens.Count, graphic.Tweens.Count));
        Assert.Empty(_events);
        Assert.True(group.IsRunning);
    }

    [Fact]
    public void A_graphic_fade_reverted_puts_back_only_the_alpha()
    {
        var image = _go.AddComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        var fade = Add<MonoGraphicFader>();
        fade.Run();
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(1f, image.color.a);
        image.color = new Color(0.9f, 0.9f, 0.9f, 1f);
        fade.Revert();
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 0.5f), image.color);
    }

    [Fact]
    public void The_tween_settings_start_from_the_tween_layers_defaults_and_reach_each_tween()
    {
        var config = new AMonoTweenAnim.ConfigTween();
        Assert.Equal(
            (Tweening.DefaultLoopType, Tweening.DefaultIgnoreTimeScale, Tweening.DefaultUpdate, Tweening.DefaultEase),
            (config.loopType, config.realTime, config.updateType, config.easing!.ease));
        Assert.Equal(AMonoTweenAnim.EaseType.None, config.easing.type);

        var move = Add<MonoTranslate>();
        move.tweenConfig.delay = 0.5f;
        move.tweenConfig.loops = 3;
        move.tweenConfig.realTime = true;
        move.tweenConfig.easing!.type = AMonoTweenAnim.EaseType.Ease;
        move.tweenConfig.easing.ease = Ease.InCubic;
        move.Run();
        Tween tween = Assert.Single(move.Tweens);
        Assert.Equal((0.5f, 3, true, Ease.InCubic, false), (tween.delay, tween.Loops(), tween.ignoreTimeScale, tween.easeType, tween.recyclable));
        Assert.Same(move, tween.id);
        Assert.Same(_go, tween.link);
    }

    [Fact]
    public void Pause_holds_every_remembered_tween_until_resume()
    {
        var move = Add<MonoTranslate>();
        move.AnimConfig.target = Vector3.up;
        move.Run();
        EngineLoop.RunFrames(3, Frame);
        move.Pause();
        Vector3 held = _go.transform.localPosition;
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(held, _go.transform.localPosition);
        move.Resume();
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(Vector3.up, _go.transform.localPosition);
    }
}
