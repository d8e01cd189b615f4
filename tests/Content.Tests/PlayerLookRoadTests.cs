using Quorvanta;
using Velocrant.Content.Animation;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Tests;

/// <summary>The player's look on the real SpeedRun stage, picked from the mode selection and played headless.</summary>
public sealed class PlayerLookRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public PlayerLookRoadTests()
    {
        _stage.AttachScript();
        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(240);
        Assert.Equal(GameScenes.Game, Scenes.activeScene.buildIndex);
    }

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    private static PlayerView View => EngineObject.FindObjectOfType<PlayerView>()!;

    private static Player Player => View.Data;

    private static CharacterVisualConfig Skin => View.GetComponent<PlayerVisualView>()!.Visual!;

    [Fact]
    public void TheEquippedSkinIsBuiltInTheVisualContainerAndRunningSwingsItsLegs()
    {
        CharacterVisualConfig skin = Skin;
        Assert.Same(View.transform.Find("Container/Character/Visual"), skin.transform.parent);
        Assert.Equal("Default(Clone)", skin.name);
        Assert.Same(PlayerAnimatorController.Shared, skin.Animator!.controller);
        Assert.Equal(AnimationState.Idle, Player.Animation.State);

        SimulatedInput.Press(KeyCode.W);
        float low = float.MaxValue, high = float.MinValue;
        Transform leg = skin.transform.Find(CharacterRig.LegL)!;
        for (int i = 0; i < 60; i++)
        {
            EngineLoop.RunFrames(1);
            float angle = Mathf.DeltaAngle(0f, leg.localEulerAngles.x);
            low = Mathf.Min(low, angle);
            high = Mathf.Max(high, angle);
        }
        SimulatedInput.Release(KeyCode.W);

        Assert.Equal(AnimationState.Run, Player.Animation.State);
        Assert.True(skin.Animator.GetCurrentStateInfo(0).IsName("Run"));
        Assert.True(high - low > 50f, $"the leg swung only from {low} to {high}");
    }

    [Fact]
    public void AStateChangeCrossFadesBrieflyIntoTheStatesClip()
    {
        Animator animator = Skin.Animator!;
        Player.Animation.ChangeAnimationState(AnimationState.ClimbUp, 1f);

        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextStateInfo(0).IsName("ClimbUp"));
        // A fortieth of the two-second idle clip: three frames.
        EngineLoop.RunFrames(1);
        Assert.True(animator.IsInTransition(0));
        EngineLoop.RunFrames(3);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("ClimbUp"));
        Assert.True((Skin.transform.Find(CharacterRig.ArmL)!.rotation * Vector3.down).y > 0.7f, "the arms are up on the ladder");
    }

    [Fact]
    public void ThePlayerRidesTheBoardAndAJumpPlaysOneTrickThatEndsLevel()
    {
        SphereCollider sphere = Assert.Single(View.GetComponents<SphereCollider>());
        Assert.Equal(BoardTemplate.SphereRadius, sphere.radius);
        Assert.Equal(BoardTemplate.SphereCentre, sphere.center);
        Assert.Equal(BoardTemplate.SphereRadius, Player.Jump.GroundSphereRadius);
        Transform character = View.transform.Find("Container/Character")!;
        Assert.Equal(0.115f, character.localPosition.y, 4);
        Transform board = Player.Vehicle.VehicleView!.transform;
        Assert.True(board.gameObject.activeInHierarchy);

        SimulatedInput.Press(KeyCode.Space);
        EngineLoop.RunFrames(1);
        SimulatedInput.Release(KeyCode.Space);
        float turned = 0f;
        for (int i = 0; i < 15; i++)
        {
            EngineLoop.RunFrames(1);
            turned = Mathf.Max(turned, Quaternion.Angle(Quaternion.identity, board.localRotation), board.localPosition.y * 100f);
        }
        Assert.True(Player.Jump.IsJumping);
        Assert.True(turned > 10f, "the board did no trick");

        EngineLoop.RunFrames(60);
        Assert.True(Quaternion.Angle(Quaternion.identity, board.localRotation) < 3f, $"the board ends at {board.localEulerAngles}");
    }

    [Fact]
    public void ADoubleJumpBurstsLightsTheSkinsTrailAndFlipsTheCharacterUntilTheLanding()
    {
        GameObject trail = Skin.DoubleJumpTrails[0]!.gameObject;
        ParticleSystem burst = View.transform.Find("FxDoubleJump")!.GetComponent<ParticleSystem>()!;
        Assert.False(trail.activeSelf);
        Player.DoubleJump.SetCanDoubleJump(true);

        Player.Jump.InvokeOnPlayerJump();
        EngineLoop.RunFrames(10);
        Player.Jump.InvokeOnPlayerJump();

        Assert.Equal(AnimationState.DoubleJump, Player.Animation.State);
        Assert.True(burst.isPlaying);
        Assert.True(trail.activeSelf);
        EngineLoop.RunFrames(14);
        Assert.True((Skin.transform.Find(CharacterRig.Body)!.rotation * Vector3.up).y < 0f, "the character is not turning over");

        int frames = 0;
        while (Player.Jump.IsJumping && frames++ < 300) EngineLoop.RunFrames(1);
        Assert.False(Player.Jump.IsJumping);
        Assert.False(trail.activeSelf);
    }
}
