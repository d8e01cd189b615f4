namespace Quorvanta;

/// <summary>Helper shapes for the scene view's gizmo drawing.</summary>
public static class GizmosUtils
{
    /// <summary>
    /// The rings of an arrow from <paramref name="from"/> to <paramref name="to"/>: per ring the matrix that
    /// flattens a unit wire sphere at the origin into a circle across the arrow, and the sphere's radius.
    /// Ring 0 lies at <paramref name="from"/> with radius <paramref name="size"/>; the rings shrink linearly
    /// towards the tip, the last lying one ring-step before it. The matrices apply after the current gizmo matrix.
    /// </summary>
    internal static List<(Matrix4x4 matrix, float radius)> ArrowRings(Vector3 from, Vector3 to, float size, int rings)
    {
        var result = new List<(Matrix4x4, float)>();
        if (rings <= 0) return result;
        Vector3 axis = to - from;
        Matrix4x4 tip = Matrix4x4.TRS(to, Quaternion.FromToRotation(Vector3.up, axis), Vector3.one);
        float length = axis.magnitude;
        var flat = new Vector3(1f, 0f, 1f);
        for (int i = 0; i < rings; i++)
        {
            float along = (float)i / rings;
            Matrix4x4 ring = tip * Matrix4x4.TRS(new Vector3(0f, length * (along - 1f), 0f), Quaternion.identity, flat);
            result.Add((ring, (1f - along) * size));
        }
        return result;
    }
}
