namespace Quorvanta;

public static class Axis2DUtils
{
    public static readonly IReadOnlyList<Axis2D> Axes = [Axis2D.X, Axis2D.Y];

    /// <summary>True for -1 or for a set that holds X or Y.</summary>
    public static bool IsAll(this Axis2D prop) => (int)prop == -1 || (prop & (Axis2D.X | Axis2D.Y)) != 0;

    /// <summary>True when the two sets share an axis (the 3D form wants all of the second set).</summary>
    public static bool Contains(this Axis2D prop, Axis2D prop2) => (prop & prop2) != 0;

    public static Side Side2D(this Axis2D axis) => axis switch
    {
        Axis2D.X => Side.Right,
        Axis2D.Y => Side.Top,
        _ => Side.None,
    };

    public static Vector2Int Dir(this Axis2D axis) => SideUtils.Dir(axis.Side2D());

    public static float GetValue(this Axis2D axis, Vector2 vec) => axis switch
    {
        Axis2D.X => vec.x,
        Axis2D.Y => vec.y,
        _ => 0f,
    };

    public static void SetValue(this Axis2D axis, ref Vector2 vec, float val)
    {
        if ((axis & Axis2D.X) != 0) vec.x = val;
        if ((axis & Axis2D.Y) != 0) vec.y = val;
    }

    public static void TransferValue(this Axis2D axis, Vector2 from, ref Vector2 to)
    {
        foreach (Axis2D single in axis.Separate()) single.SetValue(ref to, single.GetValue(from));
    }

    /// <summary>X, then Y, where they share a flag with <paramref name="axis"/>.</summary>
    public static IEnumerable<Axis2D> Separate(this Axis2D axis)
    {
        foreach (Axis2D single in Axes)
        {
            if (axis.Contains(single)) yield return single;
        }
    }
}
