namespace Quorvanta.MonoAnim;

public class CanvasGroupFader : AContinuousFader
{
    public CanvasGroup? targetCanvasGroup;

    protected override bool FindTarget()
    {
        if (!targetCanvasGroup) targetCanvasGroup = GetComponent<CanvasGroup>();
        return targetCanvasGroup;
    }

    protected override float Alpha
    {
        get => targetCanvasGroup!.alpha;
        set => targetCanvasGroup!.alpha = value;
    }

    protected override ValueTween<float> Fade(float alpha, float duration) => targetCanvasGroup!.TweenFade(alpha, duration);
}
