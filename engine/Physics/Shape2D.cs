namespace Velocrant.Engine;

/// <summary>
/// A 2D collider's shape in the world's XY plane: a convex outline of up to four corners (one for a circle) grown by
/// a radius. Two shapes overlap when their outlines cross, or when the outlines lie closer than their radii together.
/// </summary>
internal sealed class Shape2D
{
    public readonly Vector2[] Corners = new Vector2[4];

    public int Count;
    public float Radius;
    public Vector2 Min;
    public Vector2 Max;

    public void Set(int count, float radius)
    {
        Count = count;
        Radius = radius;
        Min = Max = Corners[0];
        for (int i = 1; i < count; i++)
        {
            Min = Vector2.Min(Min, Corners[i]);
            Max = Vector2.Max(Max, Corners[i]);
        }
        Min -= new Vector2(radius, radius);
        Max += new Vector2(radius, radius);
    }

    /// <summary>Touching edges do not count.</summary>
    public bool Overlaps(Shape2D other)
    {
        if (Max.x <= other.Min.x || other.Max.x <= Min.x || Max.y <= other.Min.y || other.Max.y <= Min.y) return false;
        if (OutlinesCross(other)) return true;
        return Distance(other) < Radius + other.Radius;
    }

    /// <summary>No separating axis among the edge normals; false when neither outline has an edge to test.</summary>
    private bool OutlinesCross(Shape2D other)
    {
        bool tested = false;
        if (Separated(this, other, ref tested) || Separated(other, this, ref tested)) return false;
        return tested;
    }

    private static bool Separated(Shape2D edges, Shape2D other, ref bool tested)
    {
        if (edges.Count < 2) return false;
        for (int i = 0; i < edges.Count; i++)
        {
            Vector2 edge = edges.Corners[(i + 1) % edges.Count] - edges.Corners[i];
            var axis = new Vector2(-edge.y, edge.x);
            if (axis.sqrMagnitude < 1e-12f) continue;
            tested = true;
            edges.Project(axis, out float minA, out float maxA);
            other.Project(axis, out float minB, out float maxB);
            if (maxA <= minB || maxB <= minA) return true;
        }
        return false;
    }

    private void Project(Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(Corners[0], axis);
        for (int i = 1; i < Count; i++)
        {
            float p = Vector2.Dot(Corners[i], axis);
            if (p < min) min = p;
            else if (p > max) max = p;
        }
    }

    /// <summary>The distance between the two outlines, which do not cross.</summary>
    private float Distance(Shape2D other)
    {
        if (Count == 1 && other.Count == 1) return Vector2.Distance(Corners[0], other.Corners[0]);
        float best = float.PositiveInfinity;
        for (int i = 0; i < Count; i++) best = Math.Min(best, other.DistanceTo(Corners[i]));
        for (int i = 0; i < other.Count; i++) best = Math.Min(best, DistanceTo(other.Corners[i]));
        return best;
    }

    private float DistanceTo(Vector2 point)
    {
        if (Count == 1) return Vector2.Distance(point, Corners[0]);
        float best = float.PositiveInfinity;
        for (int i = 0; i < Count; i++) best = Math.Min(best, SegmentDistance(point, Corners[i], Corners[(i + 1) % Count]));
        return best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float length = ab.sqrMagnitude;
        float t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
