using Quorvanta;
using Velocrant.Content.Animation;

namespace Velocrant.Content.Tests;

/// <summary>Every skin of the table, reshaped for its build, still hangs its limbs from the joints the player's clips turn.</summary>
public sealed class SkinRigTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EverySkinsLimbsHangFromTheirTopsAndSwingWhenRunning()
    {
        SkinDatasSO table = Resources.Load<SkinDatasSO>("Data/SkinDatasSO")!;
        foreach (SkinData data in table.GetAllSkinDatas().Values)
        {
            Transform skin = EngineObject.Instantiate(data.characterVisualConfig!).transform;
            Assert.Same(PlayerAnimatorController.Shared, skin.GetComponent<Animator>()!.controller);
            foreach (string joint in new[] { CharacterRig.ArmL, CharacterRig.ArmR, CharacterRig.LegL, CharacterRig.LegR })
            {
                Transform pivot = skin.Find(joint)!;
                Transform limb = pivot.GetChild(0);
                Bounds bounds = limb.GetComponent<Renderer>()!.bounds;
                Assert.True(Mathf.Abs(bounds.max.y - pivot.position.y) < 0.01f, $"{data.skinType}'s {joint} does not hang from its top");
            }
            Transform leg = skin.Find(CharacterRig.LegL)!.GetChild(0);
            Vector3 rest = leg.position;
            PlayerAnimatorController.Clip(AnimationState.Run).SampleAnimation(skin.gameObject, 0f);
            Assert.True(Vector3.Distance(rest, leg.position) > 0.1f, $"{data.skinType}'s leg does not swing");
            EngineObject.DestroyImmediate(skin.gameObject);
        }
    }
}
