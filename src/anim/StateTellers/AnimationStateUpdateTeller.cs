namespace Quorvanta;

/// <summary>Passes the state's Update call on to the animating object's <see cref="AnimationStateUpdateListener"/>.</summary>
public class AnimationStateUpdateTeller : AbstractAnimationStateTeller<AnimationStateUpdateListener>
{
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
