namespace Velocrant.Engine;

/// <summary>A colour at a time in [0, 1]; its alpha is ignored, alpha comes from the alpha keys.</summary>
public struct GradientColorKey
{
    public Color color;
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}
