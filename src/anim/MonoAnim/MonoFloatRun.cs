namespace Quorvanta.MonoAnim;

/// <summary>Runs a number from start to end and hands each step to its onValue event.</summary>
public class MonoFloatRun : AMonoTweenAnim<FloatRunConfig>
{
    public float LatestValue { get; private set; }

    protected override void DoRun()
    {
        FloatRunConfig c = AnimConfig;
        SetupTween(Tweening.To(() => c.start, SetValue, c.end, Duration).SetEase(Ease.Linear));
    }

    public void SetValue(float f)
    {
        LatestValue = f;
        AnimConfig.onValue?.Invoke(f);
    }

    protected override void DoRevert()
    {
        base.DoRevert();
        SetValue(AnimConfig.start);
    }
}
