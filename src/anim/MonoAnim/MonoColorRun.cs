namespace Quorvanta.MonoAnim;

/// <summary>Runs a colour from start to end and hands each step to its onValue event.</summary>
public class MonoColorRun : AMonoTweenAnim<ColorRunConfig>
{
    public Color LatestValue { get; private set; }

    protected override void DoRun() =>
        SetupTween(Tweening.To(static () => 0f, SetValue, 1f, Duration).SetEase(Ease.Linear));

    public void SetValue(float f) => SetValue(Color.Lerp(AnimConfig.start, AnimConfig.end, Mathf.Clamp01(f)));

    public void SetValue(Color c)
    {
        LatestValue = c;
        AnimConfig.onValue?.Invoke(c);
    }

    protected override void DoRevert()
    {
        base.DoRevert();
        SetValue(AnimConfig.start);
    }
}
