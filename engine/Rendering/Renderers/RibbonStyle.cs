namespace Velocrant.Engine;

/// <summary>Width and colour along a line or trail, from its start (t = 0) to its end (t = 1).</summary>
[Serializable]
internal sealed class RibbonStyle
{
    public float StartWidth = 1f;
    public float EndWidth = 1f;
    public float WidthMultiplier = 1f;
    public Color StartColor = Color.white;
    public Color EndColor = Color.white;
    public AnimationCurve? WidthCurve;
    public Gradient? ColorGradient;

    public float Width(float t) => (WidthCurve is { length: > 0 } curve ? curve.Evaluate(t) : Mathf.LerpUnclamped(StartWidth, EndWidth, t)) * WidthMultiplier;

    public Color ColorAt(float t) => ColorGradient?.Evaluate(t) ?? Color.LerpUnclamped(StartColor, EndColor, t);
}
