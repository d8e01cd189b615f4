using Quorvanta;

namespace Velocrant.Tests.Anim;

public class AnimationStateTellerTests
{
    private const float Frame = 0.1f;

    private readonly AnimatorController _shared = new("shared");
    private readonly AnimatorState _run;

    public AnimationStateTellerTests()
    {
        EngineLoop.Reset();
        AnimatorLayer layer = _shared.AddLayer("Base");
        layer.AddState("Idle");
        _run = layer.AddState("Run");
        _run.AddStateBehaviour<AnimationStateEnterTeller>();
        _run.AddStateBehaviour<AnimationStateExitTeller>();
    }

    private Animator Actor(string name)
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.controller = _shared;
        return animator;
    }

    private static List<string> Hear<T>(Animator animator) where T : AbstractAnimationStateListener
    {
        var heard = new List<string>();
        var listener = animator.gameObject.AddComponent<T>();
        listener.onEvent = new AnimationStateEvent();
        listener.onEvent.AddListener((a, info, layer) => heard.Add($"{a.name} {(info.IsName("Run") ? "Run" : "?")} {layer}"));
        return heard;
    }

    private static void EnterRun(params Animator[] animators)
    {
        foreach (Animator a in animators) a.Play("Run", 0);
        EngineLoop.RunFrames(1, Frame);
    }

    [Fact]
    public void Two_animators_on_one_state_machine_reach_their_own_listeners()
    {
        Animator first = Actor("first"), second = Actor("second");
        List<string> heardFirst = Hear<AnimationStateEnterListener>(first);
        List<string> heardSecond = Hear<AnimationStateEnterListener>(second);
        EnterRun(first, second);
        Assert.Equal(["first Run 0"], heardFirst);
        Assert.Equal(["second Run 0"], heardSecond);
    }

    [Fact]
    public void An_enter_teller_reaches_only_an_enter_listener()
    {
        Animator actor = Actor("actor");
        List<string> exits = Hear<AnimationStateExitListener>(actor);
        EnterRun(actor);
        Assert.Empty(exits);
        actor.Play("Idle", 0);
        EngineLoop.RunFrames(1, Frame);
        Assert.Equal(["actor Run 0"], exits);
    }

    [Fact]
    public void Without_a_listener_nothing_happens_and_one_added_later_is_found_at_the_next_call()
    {
        Animator actor = Actor("actor");
        var teller = (AnimationStateEnterTeller)_run.behaviours[0];
        EnterRun(actor);
        Assert.Null(teller.GetReceiver(actor));
        List<string> heard = Hear<AnimationStateEnterListener>(actor);
        actor.Play("Idle", 0);
        EngineLoop.RunFrames(1, Frame);
        EnterRun(actor);
        Assert.Equal(["actor Run 0"], heard);
    }

    [Fact]
    public void A_destroyed_listener_is_replaced_at_the_next_call()
    {
        Animator actor = Actor("actor");
        var teller = (AnimationStateEnterTeller)_run.behaviours[0];
        var old = actor.gameObject.AddComponent<AnimationStateEnterListener>();
        Assert.Same(old, teller.GetReceiver(actor));
        EngineObject.DestroyImmediate(old);
        var replacement = actor.gameObject.AddComponent<AnimationStateEnterListener>();
        Assert.Same(replacement, teller.GetReceiver(actor));
    }
}
