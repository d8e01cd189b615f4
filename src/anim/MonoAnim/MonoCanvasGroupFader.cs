namespace Quorvanta.MonoAnim;

/// <summary>Fades the canvas group on its object or below it.</summary>
public class MonoCanvasGroupFader : AMonoTweenAnim<CGFadeConfig>
{
    public float prevAlpha;
    private CanvasGroup? _canvasGroup;

    public CanvasGroup? CanvasGroup => this.AutoGetAndCache(ref _canvasGroup, includeInactive: true);

    protected override void DoRun()
    {
        CanvasGroup? group = CanvasGroup;
        if (!group) return;
        prevAlpha = group!.alpha;
        ValueTween<float> tween = group.TweenFade(AnimConfig.targetAlpha, Duration);
        if (AnimConfig.useFrom) tween.StartFrom(AnimConfig.fromAlpha);
        if ((int)AnimConfig.onlyAtOneAlpha > 0) tween.OnUpdate(UpdateOnlyOptions);
        SetupTween(tween);
    }

    public void UpdateOnlyOptions()
    {
        CanvasGroup? group = CanvasGroup;
        if (!group) return;
        int options = (int)AnimConfig.onlyAtOneAlpha;
        bool opaque = group!.alpha >= 1f;
        if ((options & (int)CGOption.Interactable) != 0) group.interactable = opaque;
        if ((options & (int)CGOption.BlockRaycast) != 0) group.blocksRaycasts = opaque;
    }

    protected override void DoRevert()
    {
        base.DoRevert();
        CanvasGroup? group = CanvasGroup;
        if (!group) return;
        group!.alpha = prevAlpha;
        if ((int)AnimConfig.onlyAtOneAlpha > 0) UpdateOnlyOptions();
    }
}
