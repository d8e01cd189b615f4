using Quorvanta;

namespace Velocrant.Tests.Gameplay;

public sealed class AnimationVisualTests : GameplayTest
{
    private readonly CharacterVisualConfig _otherSkin;
    private readonly CharacterVisualConfig _shifter;
    private readonly PlayStage _stage;

    public AnimationVisualTests()
    {
        // Made after the base constructor's fresh world, which would destroy them.
        _otherSkin = SkinFixture.Template("Other");
        _shifter = SkinFixture.Template("Shifter");
        _stage = new PlayStage(dress: view =>
        {
            Transform visual = view.Container!;
            SkinFixture.Under(visual, "Placeholder");
            SkinFixture.AddViews(view, visual);
            PlayerDoubleJumpView doubleJump = view.gameObject.AddComponent<PlayerDoubleJumpView>();
            view.AddSubView(nameof(Player.DoubleJump), doubleJump);
            PlayerShiftView shift = view.gameObject.AddComponent<PlayerShiftView>();
            shift.SetParts(null, null, _shifter, visual);
            view.AddSubView(nameof(Player.Shift), shift);
        });
        _stage.Settle();
    }

    public override void Dispose()
    {
        SimulatedInput.Clear();
        base.Dispose();
    }

    private Player Player => _stage.Player;

    private CharacterVisualConfig Visual => _stage.View.GetComponent<PlayerVisualView>()!.Visual!;

    private Animator Animator => Visual.Animator!;

    private static bool Plays(Animator animator, AnimationState state)
    {
        PlayStage.Step(3);
        return animator.GetCurrentStateInfo(0).IsName(state.ToString());
    }

    [Fact]
    public void AStateChangePlaysOnTheSkinsAnimatorAtTheInverseSpeedAndTheSameStateRaisesNothing()
    {
        int raised = 0;
        Player.Animation.OnStateChanged += (_, _) => raised++;

        Player.Animation.ChangeAnimationState(AnimationState.Jump, 2f);
        Assert.True(Plays(Animator, AnimationState.Jump));
        Assert.Equal(0.5f, Animator.speed);
        Player.Animation.ChangeAnimationState(AnimationState.Jump, 4f);
        Assert.Equal(1, raised);
        Assert.Equal(0.5f, Animator.speed);

        Player.Animation.InvokePauseAnimation(AnimationState.Jump);
        Assert.Equal(0f, Animator.speed);
        Player.Animation.InvokeResumeAnimation(AnimationState.Jump);
        Assert.Equal(1f, Animator.speed);
        Assert.Same(Animator, Player.Animation.GetAnimation(AnimationState.Run));
    }

    [Fact]
    public void AStateWithoutAnAnimationLeavesTheAnimatorAsItWasAndIsReportedOnce()
    {
        Player.Animation.ChangeAnimationState(AnimationState.Jump, 1f);
        Assert.True(Plays(Animator, AnimationState.Jump));

        Player.Animation.ChangeAnimationState(AnimationState.Win, 1f);
        Assert.True(Plays(Animator, AnimationState.Jump));
        Assert.Equal(AnimationState.Win, Player.Animation.State);
        Assert.Null(Player.Animation.GetAnimation(AnimationState.Win));
        Assert.Null(Player.Animation.GetAnimation(AnimationState.Win));
        Assert.Single(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("Win"));
    }

    [Fact]
    public void ASkinSwapBuildsACopyWhoseAnimatorEveryStateThenDrivesWithItsTrailsOff()
    {
        CharacterVisualConfig before = Visual;
        var seen = new List<CharacterVisualConfig?>();
        Player.Visual.OnPlayerVisualChanged += seen.Add;

        Player.Visual.InvokeOnPlayerVisualChanged(_otherSkin);
        Player.Visual.InvokeUpdateCurrentVisual();
        Player.Visual.PlayShiftFX();
        PlayStage.Step();

        Assert.Equal(2, seen.Count);
        Assert.Same(_otherSkin, seen[0]);
        Assert.NotSame(_otherSkin, Visual);
        Assert.Same(Visual, Player.Visual.CurrentVisualConfig);
        Assert.True(before == null, "the earlier visual is destroyed");
        Assert.Single(_stage.View.Container!.GetComponentsInChildren<CharacterVisualConfig>(true));
        Assert.False(Visual.DoubleJumpTrails[0]!.gameObject.activeSelf);
        foreach (AnimationState state in SkinFixture.Played) Assert.Same(Animator, Player.Animation.GetAnimation(state));
        Player.Animation.ChangeAnimationState(AnimationState.Jump, 1f);
        Assert.True(Plays(Animator, AnimationState.Jump));
    }

    [Fact]
    public void WhileShiftedTheShifterShowsAfterAQuarterSecondAndRebuildsAreIgnored()
    {
        PlayerShiftView shift = _stage.View.GetComponent<PlayerShiftView>()!;
        shift.Data_OnActiveShifter();
        PlayStage.Step();
        CharacterVisualConfig shifted = Player.Visual.CurrentVisualConfig!;
        Assert.Equal("Shifter(Clone)", shifted.name);
        Assert.False(shifted.gameObject.activeSelf);

        Player.Visual.InvokeOnPlayerVisualChanged(_otherSkin);
        Player.Visual.InvokeUpdateCurrentVisual();
        PlayStage.Step(15);

        Assert.True(shifted.gameObject.activeSelf);
        Assert.Same(shifted, _stage.View.Container!.GetComponentInChildren<CharacterVisualConfig>());
    }

    [Fact]
    public void ADoubleJumpLightsTheTrailsAndTheNextTriggerWithoutAJumpPutsThemOut()
    {
        PlayerJumpView jump = _stage.LiveJump;
        jump.jumpAccleration = 100f;
        Player.DoubleJump.SetCanDoubleJump(true);
        GameObject trail = Visual.DoubleJumpTrails[0]!.gameObject;
        Assert.False(trail.activeSelf);

        Player.Jump.InvokeOnPlayerJump();
        PlayStage.Step(5);
        Assert.False(trail.activeSelf);
        Player.Jump.InvokeOnPlayerJump();
        Assert.Equal(AnimationState.DoubleJump, Player.Animation.State);
        Assert.True(trail.activeSelf);

        int frames = 0;
        while (Player.Jump.IsJumping && frames++ < 400) PlayStage.Step();
        Assert.False(Player.Jump.IsJumping);
        Assert.False(trail.activeSelf);
    }
}
