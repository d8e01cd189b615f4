namespace Quorvanta;

/// <summary>The eight directions of a grid cell's neighbours, clockwise from the top.</summary>
public enum Side8
{
    None = 0,
    Top = 1,
    TopRight = 2,
    Right = 3,
    BottomRight = 4,
    Bottom = 5,
    BottomLeft = 6,
    Left = 7,
    TopLeft = 8,
}
