namespace Velocrant.Engine;

/// <summary>
/// Lines and filled quads for the immediate-mode GUI, in GUI pixels of the current group, drawn while the GUI
/// repaints (nothing on other passes, nothing for a colour without alpha).
/// </summary>
public static class GUIShapes
{
    private static Material? _material;

    /// <summary>The material of the last <see cref="Material.SetPass"/> in this GUI pass; its colour tints the shapes.</summary>
    internal static Material? CurrentMaterial
    {
        get => _material is { IsDestroyed: false } m ? m : null;
        set => _material = value;
    }

    public static void Line(Vector2 a, Vector2 b, Color color, float width = 1f)
    {
        if (!GUIDraw.Repainting || color.a <= 0f) return;
        color = Tinted(color);
        Vector2 along = b - a;
        float length = along.magnitude;
        if (length <= 0f) return;
        Vector2 side = new Vector2(-along.y, along.x) / length * (width * 0.5f);
        GUIDraw.Polygon([a - side, b - side, b + side, a + side], color);
    }

    /// <summary>Separate lines from the points taken in pairs.</summary>
    public static void Lines(Color color, IReadOnlyList<Vector2> points)
    {
        for (int i = 0; i + 1 < points.Count; i += 2) Line(points[i], points[i + 1], color);
    }

    /// <summary>One connected line through the points in order.</summary>
    public static void LineStrip(Color color, IReadOnlyList<Vector2> points)
    {
        for (int i = 0; i + 1 < points.Count; i++) Line(points[i], points[i + 1], color);
    }

    /// <summary>A filled rectangle with corners (x, y), (x + w, y), (x + w, y + h), (x, y + h).</summary>
    public static void Quad(Rect rect, Color color)
    {
        if (!GUIDraw.Repainting) return;
        GUIDraw.Polygon([new Vector2(rect.xMin, rect.yMin), new Vector2(rect.xMax, rect.yMin), new Vector2(rect.xMax, rect.yMax), new Vector2(rect.xMin, rect.yMax)], Tinted(color));
    }

    private static Color Tinted(Color color) => CurrentMaterial is { } m ? color * m.color : color;
}
