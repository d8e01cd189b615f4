namespace Kelvaris.Core.Runtime.Process;

/// <summary>Drives a graphic's alpha, by default from transparent to opaque. The current alpha is read once, when built.</summary>
public class FadeOutProcess : InterpolateProcess
{
    protected IColorTarget graphic;

    public FadeOutProcess(float duration, IColorTarget graphic)
        : this(duration, graphic, 0f, 1f)
    {
    }

    public FadeOutProcess(float duration, IColorTarget graphic, bool fromCurrentAlpha)
        : this(duration, graphic, fromCurrentAlpha ? graphic.color.a : 0f, 1f)
    {
    }

    public FadeOutProcess(float duration, IColorTarget graphic, float endAlpha)
        : this(duration, graphic, 0f, endAlpha)
    {
    }

    public FadeOutProcess(float duration, IColorTarget graphic, float endAlpha, bool fromCurrentAlpha)
        : this(duration, graphic, fromCurrentAlpha ? graphic.color.a : 0f, endAlpha)
    {
    }

    public FadeOutProcess(float duration, IColorTarget graphic, float startAlpha, float endAlpha)
        : base(duration, startAlpha, endAlpha)
    {
        this.graphic = graphic;
    }

    public override void TimeUpdated() => graphic.SetAlpha(CurrentValue);
}
