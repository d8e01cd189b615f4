namespace Quorvanta;

public static class SideUtils
{
    public static readonly IReadOnlyList<Side> AllSides = [Side.Top, Side.Right, Side.Bottom, Side.Left];

    /// <summary>Shared bits of the numeric values, so Bottom (3) holds Top and Right.</summary>
    public static bool Contains(this Side prop, Side prop2) => (prop & prop2) != 0;

    public static Vector2Int Dir(this Side side) => side switch
    {
        Side.Top => new Vector2Int(0, 1),
        Side.Right => new Vector2Int(1, 0),
        Side.Bottom => new Vector2Int(0, -1),
        Side.Left => new Vector2Int(-1, 0),
        _ => Vector2Int.zero,
    };

    /// <summary>The side of the larger component; None on a diagonal.</summary>
    public static Side FromDir(Vector2 dir)
    {
        float ax = MathF.Abs(dir.x), ay = MathF.Abs(dir.y);
        if (ax > ay) return dir.x > 0f ? Side.Right : Side.Left;
        if (ax < ay) return dir.y > 0f ? Side.Top : Side.Bottom;
        return Side.None;
    }

    /// <summary>Turns a quarter counter-clockwise: Top to Left (the opposite of <see cref="Side8Utils.CW"/>).</summary>
    public static Side CW(this Side s) => s switch
    {
        Side.Top => Side.Left,
        Side.Right => Side.Top,
        Side.Bottom => Side.Right,
        Side.Left => Side.Bottom,
        _ => Side.None,
    };

    /// <summary>Turns a quarter clockwise: Top to Right.</summary>
    public static Side CCW(this Side s) => s switch
    {
        Side.Top => Side.Right,
        Side.Right => Side.Bottom,
        Side.Bottom => Side.Left,
        Side.Left => Side.Top,
        _ => Side.None,
    };

    public static Side Flip(this Side s) => s switch
    {
        Side.Top => Side.Bottom,
        Side.Bottom => Side.Top,
        Side.Right => Side.Left,
        Side.Left => Side.Right,
        _ => Side.None,
    };
}
