namespace Velocrant.Engine;

/// <summary>The frame a transform operation works in: the object's own axes or the world's.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
