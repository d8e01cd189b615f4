namespace Velocrant.Tests.Gameplay;

public sealed class CharacterAnimationTests : GameplayTest
{
    private readonly Animator _animator;

    public CharacterAnimationTests()
    {
        var controller = new AnimatorController("Tricks");
        AnimatorLayer layer = controller.AddLayer("Base");
        foreach (string state in new[] { "Ride", "Flip", "Spin" }) layer.AddState(state, new AnimationClip(state) { length = 1f });
        _animator = new GameObject("Board").AddComponent<Animator>();
        _animator.controller = controller;
        EngineLoop.RunFrames(1);
    }

    private static bool Plays(Animator animator, string state) =>
        animator.GetNextStateInfo(0).IsName(state) || animator.GetCurrentStateInfo(0).IsName(state);

    [Fact]
    public void PlayCrossFadesToItsStateAndRestoresTheSpeedThatPauseTookAway()
    {
        CharacterAnimation animation = _animator.gameObject.AddComponent<CharacterAnimation>();
        animation.SetStateName("Flip");
        animation.Initialize(_animator);

        animation.Pause();
        Assert.Equal(0f, _animator.speed);
        animation.Play();

        Assert.Equal(1f, _animator.speed);
        Assert.True(_animator.IsInTransition(0));
        Assert.True(Plays(_animator, "Flip"));
        animation.Reverse(false);
        Assert.Equal(-1f, _animator.speed);
        animation.Resume();
        Assert.Equal(1f, _animator.speed);
    }

    [Fact]
    public void WithoutAnAnimatorPlayingDoesNothing()
    {
        CharacterAnimation animation = _animator.gameObject.AddComponent<CharacterAnimation>();
        animation.SetStateName("Flip");
        animation.Play();
        animation.Pause();
        Assert.True(Plays(_animator, "Ride"));
        Assert.Equal(1f, _animator.speed);
    }

    [Fact]
    public void TheRandomVariantPicksAmongItsStatesAndWithOneAlwaysPlaysIt()
    {
        CharacterAnimationRandom random = _animator.gameObject.AddComponent<CharacterAnimationRandom>();
        random.Initialize(_animator);
        random.SetRandomStates(["Spin"]);
        for (int i = 0; i < 5; i++)
        {
            random.Play();
            Assert.Equal("Spin", random.StateName);
        }

        random.SetRandomStates(["Flip", "Spin"]);
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            random.Play();
            seen.Add(random.StateName);
        }
        Assert.Equal(["Flip", "Spin"], seen.Order());
    }
}
