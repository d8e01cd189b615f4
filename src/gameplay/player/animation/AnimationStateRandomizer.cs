using Quorvanta;

/// <summary>On entering its state, sets an integer parameter to a random value of a range, so the way out can branch on it.</summary>
public class AnimationStateRandomizer : StateBehaviour
{
    public string paramName = "rnd";
    public RangeInteger valueRange;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        animator.SetInteger(paramName, valueRange.Rnd);
    }
}
