namespace Quorvanta;

/// <summary>Helper shapes for the scene view's gizmo drawing.</summary>
public static class GizmosUtils
{
    /// <summary>The outline of the rectangle between the corners, then its hatching, as gizmo lines in the plane z = 0.</summary>
    public static void DrawCrossedRect(Vector2 from, Vector2 to, float spacing = 5f, float offset = 0f)
    {
        foreach ((Vector2 start, Vector2 end) in DrawingGenerator.GenerateCrossedRectLines(from, to, spacing, offset))
            Gizmos.DrawLine(start, end);
    }

    /// <summary>An arrow drawn as <paramref name="rings"/> circles round its axis, shrinking towards the tip; no shaft.</summary>
    public static void DrawArrow(Vector3 from, Vector3 to, float size, int rings)
    {
        foreach ((Matrix4x4 ring, float radius) in ArrowRings(from, to, size, rings))
        {
            using (new Matrix(Gizmos.matrix * ring)) Gizmos.DrawWireSphere(Vector3.zero, radius);
        }
    }

    /// <summary>Makes a gizmo matrix current until disposed, then puts back the one it replaced.</summary>
    public sealed class Matrix : IDisposable
    {
        public readonly Matrix4x4 oldMT;

        public Matrix(Matrix4x4 mt)
        {
            oldMT = Gizmos.matrix;
            Gizmos.matrix = mt;
        }

        public void Dispose() => Gizmos.matrix = oldMT;
    }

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
