namespace Velocrant.Engine;

/// <summary>Colour formats of render targets; every target is kept as 8-bit RGBA.</summary>
public enum RenderTextureFormat
{
    ARGB32 = 0,
    Depth = 1,
    ARGBHalf = 2,
    Default = 7,
    R8 = 16,
}
