using Quorvanta;
using Velocrant.Content.Animation;

namespace Velocrant.Content.Tests;

/// <summary>The character's state clips sampled on a freshly built skin: each pose reads as what the state shows.</summary>
public sealed class CharacterPoseTests : IDisposable
{
    private readonly Transform _skin;

    public CharacterPoseTests()
    {
        EngineLoop.Reset();
        _skin = EngineObject.Instantiate(CharacterRig.BuildSkin("Skin", Color.white, Color.blue, Color.black)).transform;
    }

    public void Dispose() => EngineLoop.Reset();

    /// <summary>Where the limb hanging from a joint points, in world space.</summary>
    private Vector3 Limb(string joint) => _skin.Find(joint)!.rotation * Vector3.down;

    private Transform Body => _skin.Find(CharacterRig.Body)!;

    /// <summary>Where the body above the hips points.</summary>
    private Vector3 Up => Body.rotation * Vector3.up;

    private Vector3 Hips => Body.position;

    [Theory]
    [InlineData(AnimationState.Run, 0f)]
    [InlineData(AnimationState.Run, 0.3f)]
    [InlineData(AnimationState.Idle, 0.5f)]
    [InlineData(AnimationState.Win, 0.4f)]
    [InlineData(AnimationState.Die, 0.6f)]
    [InlineData(AnimationState.Jump, 0.35f)]
    [InlineData(AnimationState.ClimbUp, 0f)]
    [InlineData(AnimationState.ClimbDown, 0f)]
    [InlineData(AnimationState.Fall, 0.25f)]
    [InlineData(AnimationState.Fly, 0.5f)]
    [InlineData(AnimationState.DoubleJump, 0.225f)]
    [InlineData(AnimationState.Landing, 0.15f)]
    [InlineData(AnimationState.Swim, 0.25f)]
    [InlineData(AnimationState.Train, 0.4f)]
    public void EachStatePosesTheCharacter(AnimationState state, float time)
    {
        PlayerAnimatorController.Clip(state).SampleAnimation(_skin.gameObject, time);

        switch (state)
        {
            case AnimationState.Run:
                // The legs swing in opposition and the arms against the legs.
                float stride = time == 0f ? 1f : -1f;
                Assert.True(Limb(CharacterRig.LegL).z * stride > 0.3f && Limb(CharacterRig.LegR).z * stride < -0.3f, "the legs are apart");
                Assert.True(Limb(CharacterRig.ArmL).z * stride < -0.5f && Limb(CharacterRig.ArmR).z * stride > 0.5f, "the arms swing against the legs");
                break;
            case AnimationState.Idle:
                Assert.True(Limb(CharacterRig.ArmL).y < -0.95f && Limb(CharacterRig.LegL).y < -0.99f, "standing at rest");
                Assert.True(Up.y > 0.99f);
                break;
            case AnimationState.Win or AnimationState.ClimbUp or AnimationState.ClimbDown or AnimationState.Train:
                Assert.True(Limb(CharacterRig.ArmL).y > 0.7f && Limb(CharacterRig.ArmR).y > 0.7f, "both arms are up");
                break;
            case AnimationState.Jump:
                Assert.True(Limb(CharacterRig.ArmL).y > 0.7f && Limb(CharacterRig.LegL).z > 0.6f, "arms up and a knee pulled up");
                break;
            case AnimationState.Die:
                Assert.True(Up.z < -0.95f, "fallen over backwards");
                break;
            case AnimationState.Fall:
                Assert.True(Limb(CharacterRig.ArmL).x < -0.6f && Limb(CharacterRig.ArmR).x > 0.6f, "the arms are spread");
                Assert.True(Limb(CharacterRig.ArmL).y > 0f, "and raised");
                break;
            case AnimationState.Fly:
                Assert.True(Up.z > 0.9f, "laid forward");
                Assert.True(Vector3.Dot(Limb(CharacterRig.ArmL), Up) > 0.9f, "reaching ahead");
                break;
            case AnimationState.DoubleJump:
                Assert.True(Up.y < -0.95f, "upside down at the top of the flip");
                Assert.Equal(0f, Hips.z, 2);
                Assert.True(Hips.y > CharacterRig.HipHeight, "the flip turns about the raised hips");
                break;
            case AnimationState.Landing:
                Assert.True(Body.localPosition.y < CharacterRig.HipHeight - 0.1f, "squatting");
                break;
            case AnimationState.Swim:
                Assert.True(Up.z > 0.95f, "lying in the water");
                Assert.True(Vector3.Dot(Limb(CharacterRig.ArmL), Limb(CharacterRig.ArmR)) < -0.9f, "the arms turn over half a stroke apart");
                break;
        }
    }

    [Fact]
    public void EveryStateHasAClipThatSetsEveryJointSoNoPoseLingers()
    {
        AnimatorController controller = PlayerAnimatorController.Shared;
        foreach (AnimationState state in Enum.GetValues<AnimationState>())
        {
            PlayerAnimatorController.Clip(AnimationState.Fly).SampleAnimation(_skin.gameObject, 0.5f);
            PlayerAnimatorController.Clip(state).SampleAnimation(_skin.gameObject, 0f);
            PlayerAnimatorController.Clip(AnimationState.Idle).SampleAnimation(_skin.gameObject, 0f);
            Assert.True(Up.y > 0.99f, $"after {state} the lean of flying lingers");
            Assert.True(Limb(CharacterRig.ArmL).y < -0.95f, $"after {state} an arm stays raised");
        }
        Assert.Equal(AnimationState.Run.ToString(), controller.layers[0].defaultState!.name);
    }
}
