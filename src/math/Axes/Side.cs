namespace Quorvanta;

/// <summary>The four sides of a rectangle. Not a flag set, although its values are tested by shared bits.</summary>
public enum Side
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
    Left = 4,
}
