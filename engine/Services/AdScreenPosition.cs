namespace Velocrant.Engine;

/// <summary>Where a banner or medium rectangle sits on the screen; the numbers are what the service's position value means.</summary>
public enum AdScreenPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
