namespace Velocrant.Engine;

/// <summary>How a texture keeps its pixels; every format holds 8 bits per channel.</summary>
public enum TextureFormat
{
    Alpha8 = 1,
    RGB24 = 3,
    RGBA32 = 4,
    ARGB32 = 5,
    R8 = 63,
}
