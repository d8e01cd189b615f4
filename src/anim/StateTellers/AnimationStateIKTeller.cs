namespace Quorvanta;

/// <summary>Passes the state's IK call on to the animating object's <see cref="AnimationStateIKListener"/>.</summary>
public class AnimationStateIKTeller : AbstractAnimationStateTeller<AnimationStateIKListener>
{
    public override void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
