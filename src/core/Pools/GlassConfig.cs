namespace Quorvanta.Pool;

/// <summary>What the glass elements are played with: the colour their particles start in.</summary>
public class GlassConfig
{
    public Color MainColor;

    public GlassConfig(Color mainColor) => MainColor = mainColor;
}
