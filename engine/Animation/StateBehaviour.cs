namespace Velocrant.Engine;

/// <summary>
/// Code attached to an animator state, shared by every animator that uses the controller. The animator calls it
/// when the state is entered, on each of its updates (update, then move, then inverse kinematics when the layer asks
/// for that pass) and when it is left. It holds no scene references of its own; it gets the animator with each call.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
