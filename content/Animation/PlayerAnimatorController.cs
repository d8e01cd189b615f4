using Quorvanta;
using static Velocrant.Content.Animation.CharacterRig;

namespace Velocrant.Content.Animation;

/// <summary>
/// The character's state machine: one state per <see cref="AnimationState"/>, named after it, with a clip posing the
/// rig. The player's code chooses the states, so the machine has no transitions of its own.
/// </summary>
public static class PlayerAnimatorController
{
    private const string X = "localEulerAngles.x", Y = "localEulerAngles.y", Z = "localEulerAngles.z", Height = "localPosition.y";
    private static AnimatorController? _shared;

    /// <summary>Every channel the clips drive, at its rest value.</summary>
    private static readonly Dictionary<(string Path, string Property), float> Rest = BuildRest();

    public static AnimatorController Shared => _shared != null ? _shared : _shared = Build();

    /// <summary>The clip of each state; also what tests sample to see the poses.</summary>
    public static AnimationClip Clip(AnimationState state) => Shared.layers[0].FindState(Animator.StringToHash(state.ToString()))!.motion!;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Character");
        AnimatorLayer layer = controller.AddLayer("Base Layer");
        foreach (AnimationState state in Enum.GetValues<AnimationState>()) layer.AddState(state.ToString(), ClipOf(state));
        // The player starts in Run, so the animator does too; the first landing switches to Idle when standing.
        layer.defaultState = layer.FindState(Animator.StringToHash(nameof(AnimationState.Run)));
        return controller;
    }

    private static AnimationClip ClipOf(AnimationState state) => state switch
    {
        // Legs and arms swing in opposition, the body bobs twice a stride.
        AnimationState.Run => Clip(state, 0.6f, true)
            .Keys(LegL, X, -35f, 35f, -35f).Keys(LegR, X, 35f, -35f, 35f)
            .Keys(ArmL, X, 40f, -40f, 40f).Keys(ArmR, X, -40f, 40f, -40f)
            .Keys(ArmL, Z, -6f, -6f).Keys(ArmR, Z, 6f, 6f)
            .Keys(Body, Height, HipHeight, HipHeight + 0.05f, HipHeight, HipHeight + 0.05f, HipHeight)
            .Keys(Body, X, 8f, 8f).Build(),
        AnimationState.Idle => Clip(state, 2f, true)
            .Keys(Body, Height, HipHeight, HipHeight + 0.015f, HipHeight)
            .Keys(ArmL, Z, -4f, -7f, -4f).Keys(ArmR, Z, 4f, 7f, 4f).Build(),
        // Both arms up and waving, hopping on the spot.
        AnimationState.Win => Clip(state, 0.8f, true)
            .Keys(ArmL, X, -170f, -170f).Keys(ArmR, X, -170f, -170f)
            .Keys(ArmL, Z, -15f, -40f, -15f).Keys(ArmR, Z, 15f, 40f, 15f)
            .Keys(Body, Height, HipHeight, HipHeight + 0.15f, HipHeight).Build(),
        // Falls over backwards with the arms flung out.
        AnimationState.Die => Clip(state, 0.6f, false)
            .Keys(Body, X, 0f, -85f).Keys(Body, Height, HipHeight, 0.3f)
            .Keys(ArmL, Z, -10f, -80f).Keys(ArmR, Z, 10f, 80f)
            .Keys(LegL, X, 0f, -40f).Keys(LegR, X, 0f, -20f).Build(),
        // Arms thrown up, one knee pulled up.
        AnimationState.Jump => Clip(state, 0.35f, false)
            .Keys(ArmL, X, 0f, -150f).Keys(ArmR, X, 0f, -150f)
            .Keys(ArmL, Z, -10f, -30f).Keys(ArmR, Z, 10f, 30f)
            .Keys(LegL, X, 0f, -50f).Keys(LegR, X, 0f, 20f).Build(),
        // Hand over hand with the arms up, the feet stepping in turn.
        AnimationState.ClimbUp => Climb(state, up: true),
        AnimationState.ClimbDown => Climb(state, up: false),
        // Arms spread high and flailing, legs dangling.
        AnimationState.Fall => Clip(state, 0.5f, true)
            .Keys(ArmL, Z, -110f, -135f, -110f).Keys(ArmR, Z, 110f, 135f, 110f)
            .Keys(LegL, X, -20f, 10f, -20f).Keys(LegR, X, 10f, -20f, 10f).Build(),
        // Body laid forward, arms reaching ahead, legs trailing.
        AnimationState.Fly => Clip(state, 1f, true)
            .Keys(Body, X, 70f, 70f).Keys(Body, Height, HipHeight, HipHeight + 0.05f, HipHeight)
            .Keys(ArmL, X, -170f, -170f).Keys(ArmR, X, -170f, -170f)
            .Keys(LegL, X, 10f, 20f, 10f).Keys(LegR, X, 20f, 10f, 20f).Build(),
        // A tucked front flip about the hips.
        AnimationState.DoubleJump => Clip(state, 0.45f, false)
            .Steady(Body, X, 0f, 180f, 360f).Keys(Body, Height, HipHeight, HipHeight + 0.2f, HipHeight)
            .Keys(ArmL, X, -150f, -60f, -150f).Keys(ArmR, X, -150f, -60f, -150f)
            .Keys(LegL, X, 0f, -80f, 0f).Keys(LegR, X, 0f, -80f, 0f).Build(),
        // A squat that takes the impact.
        AnimationState.Landing => Clip(state, 0.3f, false)
            .Keys(Body, Height, HipHeight, HipHeight - 0.2f, HipHeight).Keys(Body, X, 0f, 20f, 0f)
            .Keys(ArmL, X, 0f, -50f, 0f).Keys(ArmR, X, 0f, -50f, 0f)
            .Keys(LegL, X, 0f, -30f, 0f).Keys(LegR, X, 0f, -30f, 0f).Build(),
        // A crawl: the body flat, the arms turning over in turn, the legs kicking.
        AnimationState.Swim => Clip(state, 1f, true)
            .Keys(Body, X, 75f, 75f).Keys(Body, Height, HipHeight - 0.3f, HipHeight - 0.3f)
            .Steady(ArmL, X, 0f, -90f, -180f, -270f, -360f).Steady(ArmR, X, -180f, -270f, -360f, -450f, -540f)
            .Keys(LegL, X, 15f, -15f, 15f, -15f, 15f).Keys(LegR, X, -15f, 15f, -15f, 15f, -15f).Build(),
        // Pull-ups: hands up on the bar, the body rising and sinking.
        AnimationState.Train => Clip(state, 0.8f, true)
            .Keys(ArmL, X, -175f, -175f).Keys(ArmR, X, -175f, -175f)
            .Keys(ArmL, Z, -15f, -30f, -15f).Keys(ArmR, Z, 15f, 30f, 15f)
            .Keys(Body, Height, HipHeight, HipHeight + 0.2f, HipHeight)
            .Keys(LegL, X, -10f, -25f, -10f).Keys(LegR, X, -10f, -25f, -10f).Build(),
        _ => Clip(state, 1f, true).Build(),
    };

    /// <summary>Climbing down is climbing up half a cycle later: the limbs move in the opposite order.</summary>
    private static AnimationClip Climb(AnimationState state, bool up)
    {
        float[] first = up ? [-170f, -140f, -170f] : [-140f, -170f, -140f];
        float[] second = up ? [-140f, -170f, -140f] : [-170f, -140f, -170f];
        float[] stepFirst = up ? [-40f, 0f, -40f] : [0f, -40f, 0f];
        float[] stepSecond = up ? [0f, -40f, 0f] : [-40f, 0f, -40f];
        return Clip(state, 0.8f, true)
            .Keys(ArmL, X, first).Keys(ArmR, X, second)
            .Keys(ArmL, Z, -10f, -10f).Keys(ArmR, Z, 10f, 10f)
            .Keys(LegL, X, stepFirst).Keys(LegR, X, stepSecond)
            .Keys(Body, Height, HipHeight, HipHeight + 0.05f, HipHeight).Build();
    }

    private static PoseClip Clip(AnimationState state, float length, bool loop) => new(state.ToString(), length, loop, Rest);

    private static Dictionary<(string Path, string Property), float> BuildRest()
    {
        var rest = new Dictionary<(string Path, string Property), float> { [(Body, Height)] = HipHeight };
        foreach (string pivot in Pivots)
        {
            rest[(pivot, X)] = 0f;
            rest[(pivot, Y)] = 0f;
            rest[(pivot, Z)] = 0f;
        }
        return rest;
    }
}
