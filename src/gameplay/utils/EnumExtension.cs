using Quorvanta.PathFinding;

/// <summary>
/// A path direction as a yaw (Up faces +z), a grid step, a world step and a planar angle (Right at 0, Up at -90).
/// Values outside the enumeration read as <see cref="Direction.None"/>.
/// </summary>
public static class EnumExtension
{
    public static Vector3 DirectToEuler(this Direction direction) => direction switch
    {
        Direction.Right => new Vector3(0, 90, 0),
        Direction.Down => new Vector3(0, 180, 0),
        Direction.Left => new Vector3(0, -90, 0),
        _ => Vector3.zero,
    };

    public static Vector2Int DirectToVector2Int(this Direction direction) => direction.ToVector();

    public static Vector3 DirectToVector3(this Direction direction)
    {
        Vector2Int step = direction.DirectToVector2Int();
        return new Vector3(step.x, 0, step.y);
    }

    public static float DirectToAngleValue(this Direction direction) => direction switch
    {
        Direction.Up => -90,
        Direction.Down => 90,
        Direction.Left => 180,
        _ => 0,
    };
}
