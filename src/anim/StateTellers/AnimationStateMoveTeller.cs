namespace Quorvanta;

/// <summary>Passes the state's Move call on to the animating object's <see cref="AnimationStateMoveListener"/>.</summary>
public class AnimationStateMoveTeller : AbstractAnimationStateTeller<AnimationStateMoveListener>
{
    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Tell(animator, stateInfo, layerIndex);
}
