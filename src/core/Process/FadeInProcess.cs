namespace Kelvaris.Core.Runtime.Process;

/// <summary>Drives a graphic's alpha, by default from opaque to transparent. The current alpha is read once, when built.</summary>
public class FadeInProcess : InterpolateProcess
{
    protected IColorTarget graphic;

    public FadeInProcess(float duration, IColorTarget graphic)
        : this(duration, graphic, 1f, 0f)
    {
    }

    public FadeInProcess(float duration, IColorTarget graphic, bool fromCurrentAlpha)
        : this(duration, graphic, fromCurrentAlpha ? graphic.color.a : 1f, 0f)
    {
    }

    public FadeInProcess(float duration, IColorTarget graphic, float endAlpha)
        : this(duration, graphic, 1f, endAlpha)
    {
    }

    public FadeInProcess(float duration, IColorTarget graphic, float endAlpha, bool fromCurrentAlpha)
        : this(duration, graphic, fromCurrentAlpha ? graphic.color.a : 1f, endAlpha)
    {
    }

    public FadeInProcess(float duration, IColorTarget graphic, float startAlpha, float endAlpha)
        : base(duration, startAlpha, endAlpha)
    {
        this.graphic = graphic;
    }

    public override void TimeUpdated() => graphic.SetAlpha(CurrentValue);
}
