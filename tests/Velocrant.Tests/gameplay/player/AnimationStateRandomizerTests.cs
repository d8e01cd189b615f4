using Quorvanta;

namespace Velocrant.Tests.Gameplay;

public sealed class AnimationStateRandomizerTests : GameplayTest
{
    [Fact]
    public void Every_entry_of_the_state_sets_the_parameter_within_the_range_both_ends_included()
    {
        var controller = new AnimatorController("Bot");
        controller.AddParameter("rnd", AnimatorParameterType.Int);
        AnimatorLayer layer = controller.AddLayer("Base");
        layer.AddState("Idle", new AnimationClip("Idle") { length = 1f });
        AnimatorState pick = layer.AddState("Pick", new AnimationClip("Pick") { length = 1f });
        pick.AddStateBehaviour<AnimationStateRandomizer>().valueRange = new RangeInteger(4, 2);
        Animator animator = new GameObject("Bot").AddComponent<Animator>();
        animator.controller = controller;
        EngineLoop.RunFrames(1);

        var seen = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            animator.Play("Pick");
            EngineLoop.RunFrames(1);
            seen.Add(animator.GetInteger("rnd"));
            animator.Play("Idle");
            EngineLoop.RunFrames(1);
        }

        Assert.Equal([2, 3, 4], seen.Order());
    }

    [Fact]
    public void The_bot_parameters_are_the_hashes_of_their_names()
    {
        Assert.Equal(Animator.StringToHash("IsMove"), AnimatorParameters.IS_MOVE);
        Assert.Equal(Animator.StringToHash("TrainStamina"), AnimatorParameters.TRAIN_STAMINA);
        Assert.Equal(4, new[] { AnimatorParameters.IS_MOVE, AnimatorParameters.JUMP, AnimatorParameters.IDLE, AnimatorParameters.TRAIN_STAMINA }.Distinct().Count());
    }
}
