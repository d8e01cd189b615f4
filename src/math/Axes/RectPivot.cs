namespace Quorvanta;

/// <summary>The nine pivot points of a rectangle, row by row from the top left.</summary>
public enum RectPivot
{
    TopLeft = 1,
    TopMid = 2,
    TopRight = 3,
    MidLeft = 4,
    Center = 5,
    MidRight = 6,
    BotLeft = 7,
    BotMid = 8,
    BotRight = 9,
}
