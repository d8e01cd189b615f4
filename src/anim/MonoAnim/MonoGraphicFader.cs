namespace Quorvanta.MonoAnim;

/// <summary>Fades the alpha of the UI graphic on its object or below it.</summary>
public class MonoGraphicFader : AMonoTweenAnim<GraphicFadeConfig>
{
    public float prevAlpha;
    private Graphic? _grph;

    public Graphic? Graphic => this.AutoGetAndCache(ref _grph, includeInactive: true);

    protected override void DoRun()
    {
        Graphic? graphic = Graphic;
        if (!graphic) return;
        prevAlpha = graphic!.color.a;
        ValueTween<float> tween = graphic.TweenFade(AnimConfig.targetAlpha, Duration);
        if (AnimConfig.useFrom) tween.StartFrom(AnimConfig.fromAlpha);
        SetupTween(tween);
    }

    protected override void DoRevert()
    {
        base.DoRevert();
        Graphic? graphic = Graphic;
        if (!graphic) return;
        Color color = graphic!.color;
        color.a = prevAlpha;
        graphic.color = color;
    }
}
