namespace Quorvanta;

/// <summary>Copies one animator's normalized time of layer 0 into a float parameter of other animators every frame.</summary>
public class AnimatorTimeMatcher : Behaviour
{
    [Serializable]
    public class TargetAnimator
    {
        public Animator? animator;
        public string paramName = "atm_norm_time";
    }

    public Animator? baseAnimator;
    public TargetAnimator[]? targetAnimators;

    protected override void Update()
    {
        if (!baseAnimator || targetAnimators is null) return;
        float time = baseAnimator!.GetCurrentStateInfo(0).normalizedTime;
        foreach (TargetAnimator target in targetAnimators)
        {
            if (target.animator) target.animator!.SetFloat(target.paramName, time);
        }
    }
}
