namespace Quorvanta.PathFinding;

/// <summary>Grid steps as the four directions and back.</summary>
public static class DirectionExtension
{
    /// <summary>The direction of a straight step; <see cref="Direction.None"/> for a diagonal step or none.</summary>
    public static Direction ToDirection(this Vector2Int v)
    {
        if (v.x != 0 && v.y != 0) return Direction.None;
        if (v.y > 0) return Direction.Up;
        if (v.y < 0) return Direction.Down;
        if (v.x < 0) return Direction.Left;
        return v.x > 0 ? Direction.Right : Direction.None;
    }

    public static Direction TurnBack(this Direction d) => d switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Right => Direction.Left,
        Direction.Left => Direction.Right,
        _ => Direction.None,
    };

    public static Vector2Int ToVector(this Direction d) => d switch
    {
        Direction.Up => new Vector2Int(0, 1),
        Direction.Right => new Vector2Int(1, 0),
        Direction.Down => new Vector2Int(0, -1),
        Direction.Left => new Vector2Int(-1, 0),
        _ => Vector2Int.zero,
    };
}
