namespace Quorvanta;

/// <summary>Passes the state's Exit call on to the animating object's <see cref="AnimationStateExitListener"/>.</summary>
public class AnimationStateExitTeller : AbstractAnimationStateTeller<AnimationStateExitListener>
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
