namespace Velocrant.Engine;

/// <summary>How a sprite renderer fills its size: stretched in every draw mode.</summary>
public enum SpriteDrawMode
{
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
}
