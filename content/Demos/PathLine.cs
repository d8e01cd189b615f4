namespace Velocrant.Content.Demos;

/// <summary>Lines drawn just above the floor through a list of points.</summary>
public static class PathLine
{
    public const float Lift = 0.05f;

    public static LineRenderer Draw(GameObject parent, string name, IReadOnlyList<Vector3> points, Color color, float width)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = width;
        line.startColor = line.endColor = color;
        line.positionCount = points.Count;
        for (int i = 0; i < points.Count; i++) line.SetPosition(i, new Vector3(points[i].x, Lift, points[i].z));
        return line;
    }
}
