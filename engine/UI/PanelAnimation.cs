namespace Velocrant.Engine;

/// <summary>
/// One part of a panel's in or out animation: a fade of its alpha or a change of its scale between the hidden
/// value (an alpha, or a fraction of the panel's own scale) and the shown one, after a delay, with an ease.
/// </summary>
[Serializable]
public sealed class PanelAnimation
{
    public PanelAnimationKind kind = PanelAnimationKind.Fade;
    public float duration = 0.25f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    public float hiddenValue;
    public bool ignoreTimeScale = true;

    public static PanelAnimation Fade(float duration = 0.25f, Ease ease = Ease.OutQuad) => new() { kind = PanelAnimationKind.Fade, duration = duration, ease = ease };

    public static PanelAnimation Scale(float hiddenScale = 0.8f, float duration = 0.25f, Ease ease = Ease.OutBack) =>
        new() { kind = PanelAnimationKind.Scale, duration = duration, ease = ease, hiddenValue = hiddenScale };

    /// <summary>When the animation ends, counted from its start.</summary>
    internal float End => MathF.Max(0f, delay) + MathF.Max(0f, duration);
}
