namespace Velocrant.Engine;

/// <summary>Builds the strip a line or trail draws: two vertices per point, spread across the view direction.</summary>
internal static class Ribbon
{
    /// <summary>Fills <paramref name="mesh"/> with the strip through <paramref name="points"/>, turned to a viewer at <paramref name="eye"/>.</summary>
    public static void Build(Mesh mesh, IReadOnlyList<Vector3> points, bool loop, Vector3 eye, RibbonStyle style)
    {
        int n = points.Count;
        int rows = loop && n > 2 ? n + 1 : n;
        var vertices = new Vector3[rows * 2];
        var colors = new Color[rows * 2];
        var uvs = new Vector2[rows * 2];
        for (int r = 0; r < rows; r++)
        {
            int i = r % n;
            Vector3 p = points[i];
            Vector3 prev = points[r == 0 ? (loop && n > 2 ? n - 1 : 0) : (r - 1) % n];
            Vector3 next = points[r + 1 < rows ? (r + 1) % n : (loop && n > 2 ? 1 : n - 1)];
            Vector3 along = (next - prev).normalized;
            if (along == Vector3.zero) along = Vector3.right;
            Vector3 side = Vector3.Cross(along, eye - p).normalized;
            if (side == Vector3.zero) side = Vector3.Cross(along, Vector3.up).normalized;
            float t = rows > 1 ? r / (float)(rows - 1) : 0f;
            Vector3 half = side * (style.Width(t) * 0.5f);
            vertices[r * 2] = p - half;
            vertices[r * 2 + 1] = p + half;
            colors[r * 2] = colors[r * 2 + 1] = style.ColorAt(t);
            uvs[r * 2] = new Vector2(t, 0f);
            uvs[r * 2 + 1] = new Vector2(t, 1f);
        }
        var triangles = new int[Math.Max(0, rows - 1) * 6];
        for (int r = 0; r + 1 < rows; r++)
        {
            int a = r * 2, k = r * 6;
            triangles[k] = a;
            triangles[k + 1] = a + 1;
            triangles[k + 2] = a + 3;
            triangles[k + 3] = a;
            triangles[k + 4] = a + 3;
            triangles[k + 5] = a + 2;
        }
        mesh.Clear();
        mesh.vertices = vertices;
        mesh.colors = colors;
        mesh.uv = uvs;
        mesh.triangles = triangles;
    }
}
