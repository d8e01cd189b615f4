namespace Quorvanta.Pathing;

/// <summary>The corner points of a polyline, open or joined back to its first point.</summary>
[Serializable]
public class LinearPath
{
    public List<Vector3> points = new();
    public bool isClosed;

    public int Count => points?.Count ?? 0;

    public Vector3 this[int i] => points[i];

    /// <summary>Every corner in order, and the first once more at the end of a closed path.</summary>
    public IEnumerable<Vector3> CompletePoints()
    {
        if (points is null) yield break;
        foreach (Vector3 p in points) yield return p;
        if (isClosed && points.Count > 0) yield return points[0];
    }
}
