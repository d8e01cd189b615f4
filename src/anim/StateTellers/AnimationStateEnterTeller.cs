namespace Quorvanta;

/// <summary>Passes the state's Enter call on to the animating object's <see cref="AnimationStateEnterListener"/>.</summary>
public class AnimationStateEnterTeller : AbstractAnimationStateTeller<AnimationStateEnterListener>
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
