namespace Quorvanta;

public static class AxisUtils
{
    public static readonly IReadOnlyList<Axis> Axes = [Axis.X, Axis.Y, Axis.Z];

    private const Axis Every = Axis.X | Axis.Y | Axis.Z;

    /// <summary>True for -1 or for a set that holds all three axes.</summary>
    public static bool IsAll(this Axis prop) => (int)prop == -1 || (prop & Every) == Every;

    /// <summary>True when every axis of <paramref name="prop2"/> is in <paramref name="prop"/>.</summary>
    public static bool Contains(this Axis prop, Axis prop2) => (prop & prop2) == prop2;

    /// <summary>The side a single axis points to; None for anything else, combinations included.</summary>
    public static Side3D Side(this Axis axis) => axis switch
    {
        Axis.X => Side3D.Right,
        Axis.Y => Side3D.Top,
        Axis.Z => Side3D.Front,
        _ => Side3D.None,
    };

    public static Vector3Int Dir(this Axis axis) => Side3DUtils.Dir(axis.Side());

    public static float GetValue(this Axis axis, Vector3 vec) => axis switch
    {
        Axis.X => vec.x,
        Axis.Y => vec.y,
        Axis.Z => vec.z,
        _ => 0f,
    };

    /// <summary>Sets every component whose axis is in <paramref name="axis"/>.</summary>
    public static void SetValue(this Axis axis, ref Vector3 vec, float val)
    {
        if (axis.Contains(Axis.X)) vec.x = val;
        if (axis.Contains(Axis.Y)) vec.y = val;
        if (axis.Contains(Axis.Z)) vec.z = val;
    }

    /// <summary>Copies the components of the given axes from <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static void TransferValue(this Axis axis, Vector3 from, ref Vector3 to)
    {
        foreach (Axis single in Axes)
        {
            if (axis.Contains(single)) single.SetValue(ref to, single.GetValue(from));
        }
    }

    /// <summary>Each single axis of the set, in the order X, Y, Z.</summary>
    public static IEnumerable<Axis> Separate(this Axis axis)
    {
        foreach (Axis single in Axes)
        {
            if (axis.Contains(single)) yield return single;
        }
    }
}
