namespace Velocrant.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    private const float Step = 0.1f;

    private readonly AnimatorController _controller = new("hero");
    private readonly AnimatorLayer _base;
    private readonly GameObject _go;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _base = _controller.AddLayer("Base");
        _go = new GameObject("hero");
        _animator = _go.AddComponent<Animator>();
    }

    /// <summary>A clip that holds localPosition.x at <paramref name="x"/> for a second.</summary>
    private static AnimationClip Hold(string name, float x, bool loop = false)
    {
        var clip = new AnimationClip(name) { isLooping = loop };
        clip.SetCurve("", "localPosition.x", new AnimationCurve(new Keyframe(0f, x), new Keyframe(1f, x)));
        return clip;
    }

    private void Run(int frames)
    {
        _animator.controller ??= _controller;
        EngineLoop.RunFrames(frames, Step);
    }

    [Fact]
    public void A_fixed_cross_fade_moves_the_weight_to_the_next_state_over_its_length()
    {
        _base.AddState("Idle", Hold("idle", 0f, loop: true));
        _base.AddState("Run", Hold("run", 10f, loop: true));
        Run(1);

        _animator.CrossFadeInFixedTime("Run", 0.4f);
        var seen = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            Run(1);
            seen.Add(MathF.Round(_go.transform.localPosition.x, 3));
        }

        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f, 10f }, seen);
        Assert.False(_animator.IsInTransition(0));
        Assert.True(_animator.GetCurrentStateInfo(0).IsName("Run"));
    }

    [Fact]
    public void A_normalized_cross_fade_lasts_that_share_of_the_current_state()
    {
        _base.AddState("Idle", Hold("idle", 0f, loop: true));
        _base.AddState("Run", Hold("run", 10f, loop: true));
        Run(1);

        _animator.CrossFade("Run", 0.2f);
        Run(1);

        Assert.True(_animator.IsInTransition(0));
        Assert.Equal(0.5f, _animator.GetTransitionProgress(0), 4);
        Assert.True(_animator.GetNextStateInfo(0).IsName("Run"));
        Run(1);
        Assert.False(_animator.IsInTransition(0));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_starts()
    {
        AnimatorState idle = _base.AddState("Idle", Hold("idle", 0f, loop: true));
        AnimatorState jump = _base.AddState("Jump", Hold("jump", 1f, loop: true));
        _controller.AddParameter("Jump", AnimatorParameterType.Trigger);
        idle.AddTransition(jump).AddCondition(AnimatorConditionMode.If, 0f, "Jump").duration = 0f;
        jump.AddTransition(idle).AddCondition(AnimatorConditionMode.If, 0f, "Jump").duration = 0f;
        Run(1);

        _animator.SetTrigger(Animator.StringToHash("Jump"));
        Run(1);
        Assert.True(_animator.GetCurrentStateInfo(0).IsName("Jump"));
        Assert.False(_animator.GetBool("Jump"));

        Run(3);
        Assert.True(_animator.GetCurrentStateInfo(0).IsName("Jump"));
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_exit_time_and_its_conditions()
    {
        AnimatorState attack = _base.AddState("Attack", Hold("attack", 1f));
        AnimatorState idle = _base.AddState("Idle", Hold("idle", 0f, loop: true));
        _controller.AddParameter("Calm", AnimatorParameterType.Bool, 1f);
        AnimatorTransition back = attack.AddTransition(idle);
        back.hasExitTime = true;
        back.exitTime = 0.5f;
        back.duration = 0f;
        back.AddCondition(AnimatorConditionMode.If, 0f, "Calm");

        Run(4);
        Assert.True(_animator.GetCurrentStateInfo(0).IsName("Attack"));
        Assert.Equal(0.4f, _animator.GetCurrentStateInfo(0).normalizedTime, 4);
        Run(1);
        Assert.True(_animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void An_exit_time_below_one_on_a_looping_state_comes_once_per_loop()
    {
        AnimatorState walk = _base.AddState("Walk", Hold("walk", 1f, loop: true));
        AnimatorState stop = _base.AddState("Stop", Hold("stop", 0f, loop: true));
        _controller.AddParameter("Tired", AnimatorParameterType.Bool);
        AnimatorTransition t = walk.AddTransition(stop);
        t.hasExitTime = true;
        t.exitTime = 0.25f;
        t.duration = 0f;
        t.AddCondition(AnimatorConditionMode.If, 0f, "Tired");

        Run(5);
        _animator.SetBool("Tired", true);
        Run(5);
        Assert.True(_animator.GetCurrentStateInfo(0).IsName("Walk"));
        Run(3);
        Assert.True(_animator.GetCurrentStateInfo(0).IsName("Stop"));
    }

    [Fact]
    public void State_behaviours_hear_enter_update_and_exit_in_order_across_a_cross_fade()
    {
        AnimatorState a = _base.AddState("A", Hold("a", 0f, loop: true));
        AnimatorState b = _base.AddState("B", Hold("b", 1f, loop: true));
        var log = new List<string>();
        a.AddStateBehaviour(new Recorder("A", log));
        b.AddStateBehaviour(new Recorder("B", log));
        Run(1);

        _animator.CrossFadeInFixedTime("B", 0.15f);
        Run(2);

        Assert.Equal(new[]
        {
            "A.Enter", "A.Update", "A.Move",
            "B.Enter",
            "A.Update", "B.Update", "A.Move",
            "A.Exit", "B.Update", "B.Move",
        }, log);
    }

    [Fact]
    public void Animation_events_fire_once_per_pass_with_their_argument()
    {
        AnimationClip step = Hold("step", 0f, loop: true);
        step.AddEvent(new AnimationEvent(0.55f, "Footstep") { stringParameter = "left" });
        step.AddEvent(new AnimationEvent(0f, "Begin"));
        step.AddEvent(new AnimationEvent(0.3f, "Mark") { stringParameter = "hit", floatParameter = 2.5f });
        _base.AddState("Walk", step);
        var listener = _go.AddComponent<EventListener>();

        Run(30);

        Assert.Equal(3, listener.Footsteps.Count(s => s == "left"));
        Assert.Equal(3, listener.Begins);
        Assert.Equal(new[] { "hit 2.5", "hit 2.5", "hit 2.5" }, listener.Marks);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_event_nobody_receives_is_logged()
    {
        AnimationClip clip = Hold("clip", 0f);
        clip.AddEvent(new AnimationEvent(0.05f, "Nobody"));
        _base.AddState("S", clip);

        Run(2);

        Assert.Single(Errors);
    }

    [Fact]
    public void An_event_naming_a_base_library_method_is_refused_and_reaches_nobody()
    {
        AnimationClip clip = Hold("clip", 0f);
        clip.AddEvent(new AnimationEvent(0.05f, "MemberwiseClone"));
        _base.AddState("S", clip);

        Run(2);

        Assert.Contains("The member System.Object.MemberwiseClone cannot be reached by name.", Errors);
        Assert.Contains(Errors, e => e.Contains("has no receiver", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(-1f, 0.1f)]
    public void Speed_zero_holds_the_state_and_a_negative_speed_plays_it_back(float speed, float expected)
    {
        var clip = new AnimationClip("ramp");
        clip.SetCurve("", "localPosition.y", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        _base.AddState("Ramp", clip);
        Run(2);

        _animator.speed = speed;
        Run(1);

        Assert.Equal(expected, _go.transform.localPosition.y, 4);
        Assert.Equal(expected, _animator.GetCurrentStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void A_weighted_layer_blends_over_the_base_inside_its_mask()
    {
        var arm = new GameObject("Arm").transform;
        arm.SetParent(_go.transform, false);
        var leg = new GameObject("Leg").transform;
        leg.SetParent(_go.transform, false);
        var baseClip = new AnimationClip("base");
        var topClip = new AnimationClip("top");
        foreach (string path in new[] { "Arm", "Leg" })
        {
            baseClip.SetCurve(path, "localPosition.z", AnimationCurve.Constant(0f, 1f, 0f));
            topClip.SetCurve(path, "localPosition.z", AnimationCurve.Constant(0f, 1f, 4f));
        }
        _base.AddState("Base", baseClip);
        AnimatorLayer upper = _controller.AddLayer("Upper");
        upper.AddState("Wave", topClip);
        upper.avatarMask = new AvatarMask();
        upper.avatarMask.AddTransformPath("Leg", false);
        Run(1);

        _animator.SetLayerWeight(1, 0.25f);
        Run(1);

        Assert.Equal(1f, arm.localPosition.z, 4);
        Assert.Equal(0f, leg.localPosition.z, 4);
        Assert.Equal(1, _animator.GetLayerIndex("Upper"));
    }

    [Fact]
    public void A_named_float_curve_drives_the_parameter_of_that_name()
    {
        var clip = new AnimationClip("curve");
        clip.SetCurve("", "Blend", AnimationCurve.Linear(0f, 0f, 1f, 2f));
        _base.AddState("S", clip);
        _controller.AddParameter("Blend", AnimatorParameterType.Float);

        Run(5);

        Assert.Equal(1f, _animator.GetFloat("Blend"), 4);
    }

    [Fact]
    public void Play_switches_at_once_and_state_info_answers_names_and_tags()
    {
        _base.AddState("Idle", Hold("idle", 0f, loop: true));
        _base.AddState("Hit", Hold("hit", 3f)).tag = "Pain";
        Run(1);

        _animator.Play(Animator.StringToHash("Hit"), 0, 0.5f);

        AnimatorStateInfo info = _animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Hit"));
        Assert.True(info.IsName("Base.Hit"));
        Assert.True(info.IsTag("Pain"));
        Assert.False(info.loop);
        Assert.Equal(1f, info.length);
        Assert.Equal(0.5f, info.normalizedTime);
        Run(1);
        Assert.Equal(3f, _go.transform.localPosition.x);
    }

    [Fact]
    public void Unknown_parameters_states_and_layers_are_reported_and_change_nothing()
    {
        _base.AddState("Idle");
        _animator.controller = _controller;

        _animator.SetFloat("Missing", 1f);
        _animator.Play("Nowhere");
        Assert.Equal(0f, _animator.GetLayerWeight(5));

        Assert.Single(Errors);
        Assert.Equal(0f, _animator.GetFloat("Missing"));
    }

    [Fact]
    public void Sampling_a_clip_poses_the_object_and_its_children()
    {
        var child = new GameObject("Hand").transform;
        child.SetParent(_go.transform, false);
        var clip = new AnimationClip("pose");
        clip.SetCurve("Hand", "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 2f, 90f));
        clip.SetCurve("", "localScale.x", AnimationCurve.Linear(0f, 1f, 2f, 3f));

        clip.SampleAnimation(_go, 1f);

        Assert.Equal(45f, child.localEulerAngles.y, 3);
        Assert.Equal(2f, _go.transform.localScale.x, 4);
        Assert.Equal(2f, clip.length);
    }

    private sealed class Recorder(string name, List<string> log) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(name + ".Enter");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(name + ".Update");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(name + ".Exit");

        public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(name + ".Move");
    }

    private sealed class EventListener : Behaviour
    {
        public List<string> Footsteps { get; } = new();

        public int Begins { get; private set; }

        public List<string> Marks { get; } = new();

        public void Footstep(string side) => Footsteps.Add(side);

        public void Mark(string label, float amount) => Marks.Add(FormattableString.Invariant($"{label} {amount}"));

        private void Begin() => Begins++;
    }
}
