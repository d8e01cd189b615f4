namespace Quorvanta;

/// <summary>Raises an editor-bound event when a state teller on the animator's state machine passes a call on.</summary>
public abstract class AbstractAnimationStateListener : Behaviour
{
    public AnimationStateEvent? onEvent;

    public void Listen(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => onEvent?.Invoke(animator, stateInfo, layerIndex);
}
