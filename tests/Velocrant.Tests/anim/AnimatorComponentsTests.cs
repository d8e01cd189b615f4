using Quorvanta;
using Velocrant.TestSupport;

namespace Velocrant.Tests.Anim;

public class AnimatorComponentsTests
{
    private const float Frame = 0.1f;

    private readonly AnimatorController _controller = new("c");
    private readonly AnimatorLayer _base;
    private readonly GameObject _root;
    private readonly Animator _animator;

    public AnimatorComponentsTests()
    {
        EngineLoop.Reset();
        _root = new GameObject("root");
        _base = _controller.AddLayer("Base");
        _base.AddState("Idle", Slide("idle", 0f, 0f, loop: true)).tag = "calm";
        _base.AddState("Run", Slide("run", 10f, 10f, loop: true));
        _controller.AddLayer("Upper").defaultWeight = 0f;
        _controller.AddLayer("Face").defaultWeight = 0f;
        _controller.AddParameter("speed", AnimatorParameterType.Float);
        var child = new GameObject("body");
        child.transform.SetParent(_root.transform, false);
        _animator = child.AddComponent<Animator>();
        _animator.controller = _controller;
    }

    /// <summary>A one-second clip that moves localPosition.x from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static AnimationClip Slide(string name, float a, float b, bool loop = false)
    {
        var clip = new AnimationClip(name) { isLooping = loop };
        clip.SetCurve("", "localPosition.x", AnimationCurve.Linear(0f, a, 1f, b));
        return clip;
    }

    private static void Run(float seconds) => EngineLoop.RunFrames(Mathf.RoundToInt(seconds / Frame), Frame);

    [Fact]
    public void The_wrapper_finds_the_animator_below_it_and_caches_each_hash_once_by_exact_name()
    {
        var wrapper = _root.AddComponent<AnimatorWrapper>();
        Assert.Same(_animator, wrapper.Animator);
        Assert.Equal(Animator.StringToHash("Run"), wrapper.GetHash("Run"));
        wrapper.animHashDict["Run"] = 12345;
        Assert.Equal(12345, wrapper.GetHash("Run"));
        Assert.Equal(Animator.StringToHash("run"), wrapper.GetHash("run"));
        Assert.Equal(2, wrapper.animHashDict.Count);

        wrapper.animHashDict.Clear();
        wrapper.Play("Run");
        Run(Frame);
        Assert.True(wrapper.IsAtState("Run", false));
        Assert.False(wrapper.IsAtState("calm", true));
    }

    [Fact]
    public void DoFloat_without_a_start_starts_at_the_current_value_and_without_an_animator_gives_nothing()
    {
        var wrapper = _root.AddComponent<AnimatorWrapper>();
        _animator.SetFloat("speed", 4f);
        var seen = new List<float>();
        Tween tween = wrapper.DoFloat("speed", null, 8f, 1f)!.SetEase(Ease.Linear).OnUpdate(() => seen.Add(_animator.GetFloat("speed")));
        Run(0.5f);
        Assert.Equal(6f, seen[^1], 2);
        Assert.Same(_animator, tween.id);

        var lone = new GameObject("lone").AddComponent<AnimatorWrapper>();
        int before = Tweening.Count;
        Assert.Null(lone.DoFloat("speed", 0f, 1f, 1f));
        Assert.Equal(before, Tweening.Count);
    }

    [Fact]
    public void A_direct_playback_samples_the_clip_and_a_second_one_on_the_same_object_replaces_it()
    {
        var first = _root.AddComponent<AnimatorWrapper>();
        var second = new GameObject("other").AddComponent<AnimatorWrapper>();
        second.animator = _animator;
        _animator.enabled = false; // its own states would write the same channel
        Tween a = first.DirectPlay(Slide("slide", 0f, 1f), null)!;
        Run(0.5f);
        Assert.Equal(0.5f, _animator.transform.localPosition.x, 2);
        Tween b = second.DirectPlay(Slide("back", 5f, 5f), null)!;
        Assert.False(a.IsActive());
        Assert.Equal(a.id, b.id);
    }

    public static TheoryData<bool, int?, float, int, float> Playbacks => new()
    {
        { true, null, 1f, -1, 1f },
        { false, null, 1f, 1, 1f },
        { false, null, 2f, 1, 0.5f },
        { true, 3, 1f, 3, 1f },
    };

    [Theory]
    [MemberData(nameof(Playbacks))]
    public void A_direct_playback_loops_as_the_clip_says_and_lasts_its_length_over_the_speed(bool looping, int? overrideLoops, float speed, int loops, float duration)
    {
        var wrapper = _root.AddComponent<AnimatorWrapper>();
        Tween tween = wrapper.DirectPlay(Slide("clip", 0f, 1f, looping), new AnimatorWrapper.DirectPlayParams { overrideLoops = overrideLoops, speed = speed })!;
        Assert.Equal(loops, tween.Loops() == 0 ? 1 : tween.Loops());
        Assert.Equal(duration, tween.Duration(false), 4);
    }

    [Fact]
    public void A_direct_playback_without_a_clip_or_with_no_speed_gives_nothing()
    {
        using var log = new LogCapture();
        var wrapper = _root.AddComponent<AnimatorWrapper>();
        Assert.Null(wrapper.DirectPlay(null, null));
        Assert.Empty(log.Errors);
        Assert.Null(wrapper.DirectPlay(Slide("clip", 0f, 1f), new AnimatorWrapper.DirectPlayParams { speed = 0f }));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Destroying_the_wrapper_kills_its_tweens_without_completing_them()
    {
        var wrapper = _root.AddComponent<AnimatorWrapper>();
        Tween value = wrapper.DoFloat("speed", 0f, 1f, 5f)!;
        Tween play = wrapper.DirectPlay(Slide("clip", 0f, 1f, true), null)!;
        Run(0.2f);
        EngineObject.Destroy(wrapper);
        Run(Frame);
        Assert.False(value.IsActive());
        Assert.False(play.IsActive());
        Assert.True(_animator.GetFloat("speed") < 1f);
    }

    [Fact]
    public void Layer_weights_tween_from_the_current_weight_and_layers_tween_side_by_side()
    {
        var weights = _root.AddComponent<AnimatorLayerWeight>();
        weights.TweenWeight(1, 1f, 1f);
        weights.TweenWeight(2, 1f, 1f);
        Run(0.5f);
        Assert.Equal(0.5f, weights.Weight_1, 2);
        Assert.Equal(0.5f, weights.Weight_2, 2);

        weights.TweenWeight(1, 0f, 1f);
        Run(0.5f);
        Assert.Equal(0.25f, weights.Weight_1, 2);
        Assert.Equal(1f, weights.Weight_2, 2);

        weights.Weight_1 = 0.001f;
        Assert.True(weights.Weight_1_Tween_Switch);
        weights.Weight_1 = 0f;
        Assert.False(weights.Weight_1_Tween_Switch);
        weights.Weight_1_Tween_Switch = true;
        Run(0.3f);
        Assert.Equal(1f, weights.Weight_1);
    }

    [Fact]
    public void State_crossfade_fades_over_a_quarter_second_of_fixed_time()
    {
        var states = _root.AddComponent<AnimatorLayerState>();
        Run(Frame);
        states.State_0_Crossfade = "Run";
        Run(Frame);
        Assert.True(_animator.IsInTransition(0));
        Run(0.2f);
        Assert.False(_animator.IsInTransition(0));
        Assert.Equal(Animator.StringToHash("Run"), states.State_0_Int);
        states.State_0 = "Idle";
        Run(Frame);
        Assert.Equal(Animator.StringToHash("Idle"), states.GetState(0));
    }

    [Fact]
    public void Without_an_animator_the_setter_and_the_layer_components_log_once_and_do_nothing()
    {
        using var log = new LogCapture();
        var lone = new GameObject("lone");
        var setter = lone.AddComponent<AnimatorParamSetter>();
        var weights = lone.AddComponent<AnimatorLayerWeight>();
        var states = lone.AddComponent<AnimatorLayerState>();
        setter.SetFloat(1f);
        setter.SetBool(true);
        weights.SetWeight(0, 1f);
        Assert.Equal(0f, weights.GetWeight(0));
        Assert.Null(weights.TweenWeight(0, 1f));
        Assert.Equal(0, states.GetState(0));
        states.State_0 = "Run";
        Assert.Equal(3, log.Errors.Count);
        Assert.Contains(log.Errors, e => e.Contains(nameof(AnimatorParamSetter)));
    }

    [Fact]
    public void The_param_setter_sets_its_parameter_by_name()
    {
        var setter = _root.AddComponent<AnimatorParamSetter>();
        setter.paramName = "speed";
        setter.SetFloat(3f);
        Assert.Equal(3f, _animator.GetFloat("speed"));
    }

    [Fact]
    public void The_random_offset_sets_the_cycle_offset_within_0_and_1()
    {
        _controller.AddParameter("cycleOffset", AnimatorParameterType.Float, -1f);
        _animator.gameObject.AddComponent<AnimatorRandomOffset>();
        Run(Frame);
        Assert.InRange(_animator.GetFloat("cycleOffset"), 0f, 1f);
    }

    [Fact]
    public void The_time_matcher_writes_the_base_time_into_targets_that_have_an_animator()
    {
        var follower = new GameObject("follower").AddComponent<Animator>();
        var followerController = new AnimatorController("f");
        followerController.AddLayer("Base");
        followerController.AddParameter("atm_norm_time", AnimatorParameterType.Float);
        follower.controller = followerController;
        var matcher = new GameObject("matcher").AddComponent<AnimatorTimeMatcher>();
        matcher.baseAnimator = _animator;
        matcher.targetAnimators = [new AnimatorTimeMatcher.TargetAnimator(), new AnimatorTimeMatcher.TargetAnimator { animator = follower }];
        Run(0.5f);
        // The matcher may read the base before or after the base animates this frame.
        Assert.InRange(_animator.GetCurrentStateInfo(0).normalizedTime - follower.GetFloat("atm_norm_time"), 0f, Frame + 1e-4f);
        Assert.True(follower.GetFloat("atm_norm_time") > 0.3f);
    }
}
