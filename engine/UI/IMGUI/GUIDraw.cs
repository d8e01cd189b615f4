namespace Velocrant.Engine;

/// <summary>
/// The drawing and the coordinates of a GUI pass: groups move the origin and clip, GUI pixels (y down) are turned
/// into screen pixels (y up), and shapes go to the screen painter while the GUI repaints.
/// </summary>
internal static class GUIDraw
{
    private static readonly Stack<(Vector2 Origin, Rect Clip)> Groups = new();
    private static readonly UIMesh Mesh = new();
    private static readonly TextLayout Layout = new();
    private static ScreenVertex[] _vertices = new ScreenVertex[64];
    private static ScreenPainter? _painter;

    /// <summary>The current group's top-left corner in screen GUI pixels.</summary>
    public static Vector2 Origin => Groups.TryPeek(out var g) ? g.Origin : Vector2.zero;

    public static bool Repainting => _painter is not null;

    public static void BeginPass(ScreenPainter? painter)
    {
        _painter = painter;
        Groups.Clear();
    }

    public static void EndPass()
    {
        CloseGroups();
        _painter = null;
        GUIShapes.CurrentMaterial = null;
    }

    /// <summary>Ends the groups a caller left open, so they cannot leak into the next one.</summary>
    public static void CloseGroups()
    {
        while (Groups.Count > 0) EndGroup();
    }

    /// <summary>A rectangle of the current group in whole-screen GUI pixels.</summary>
    public static Rect ToScreenGui(Rect r) => new(r.x + Origin.x, r.y + Origin.y, r.width, r.height);

    /// <summary>Whether the mouse of the current event is inside <paramref name="r"/> and the groups' clips.</summary>
    public static bool Contains(Rect r, Vector2 mouse)
    {
        Rect screen = ToScreenGui(r);
        if (Groups.TryPeek(out var g) && !g.Clip.Contains(mouse)) return false;
        return screen.Contains(mouse);
    }

    public static void BeginGroup(Rect r)
    {
        Rect screen = ToScreenGui(r);
        Rect clip = Groups.TryPeek(out var outer) ? Intersect(outer.Clip, screen) : screen;
        Groups.Push((screen.position, clip));
        if (_painter is not null) _painter.PushClip(ToScreenPixels(clip));
    }

    public static void EndGroup()
    {
        if (!Groups.TryPop(out _))
        {
            Debug.LogError("GUI.EndGroup without a group begun.");
            return;
        }
        _painter?.PopClip();
    }

    public static TextLayout Lay(string text, GUIStyle style, Vector2 extents, bool wrap)
    {
        var settings = new TextLayout.Settings(style.EffectiveFont, style.EffectiveSize, style.fontStyle, style.richText, 1f,
            style.alignment, wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, extents, Color.white);
        Layout.Run(text ?? "", settings);
        return Layout;
    }

    /// <summary>A style's background and content in a rectangle of the current group.</summary>
    public static void Style(Rect position, GUIContent content, GUIStyle style, GUIStyleState state)
    {
        if (_painter is null) return;
        if (state.background is { IsDestroyed: false } background) Texture(position, background, GUI.color * GUI.backgroundColor);
        RectOffset pad = style.padding;
        var inner = new Rect(position.x + pad.left, position.y + pad.top, position.width - pad.horizontal, position.height - pad.vertical);
        if (content.image is { IsDestroyed: false } image) Texture(inner, image, GUI.color);
        if (string.IsNullOrEmpty(content.text)) return;
        Color tint = state.textColor * GUI.color * GUI.contentColor;
        if (!GUI.enabled) tint.a *= 0.5f;
        TextLayout layout = Lay(content.text, style, inner.size, style.wordWrap);
        Mesh.Clear();
        Rect screen = ToScreenGui(inner);
        TextMesher.Append(Mesh, layout, style.EffectiveFont, new Vector2(screen.x, Screen.height - screen.y), 1f, tint);
        bool clip = style.clipping == TextClipping.Clip;
        if (clip) _painter.PushClip(ToScreenPixels(screen));
        Flush();
        if (clip) _painter.PopClip();
    }

    public static void Texture(Rect position, Texture texture, Color tint)
    {
        if (_painter is null) return;
        Mesh.Clear();
        Mesh.UseTexture(texture);
        Rect s = ToScreenGui(position);
        Mesh.AddQuad(new Vector2(s.xMin, Screen.height - s.yMax), new Vector2(s.xMax, Screen.height - s.yMin), Vector2.zero, Vector2.one, tint);
        Flush();
    }

    /// <summary>A quad through four points of the current group, in one colour.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        if (_painter is null || color.a <= 0f) return;
        Mesh.Clear();
        Mesh.UseTexture(null);
        Vector2 origin = Origin;
        int first = Mesh.VertexCount;
        foreach (Vector2 c in corners) Mesh.AddVertex(new Vector2(c.x + origin.x, Screen.height - (c.y + origin.y)), Vector2.zero, color);
        for (int i = 1; i + 1 < corners.Length; i++) Mesh.AddTriangle(first, first + i, first + i + 1);
        Flush();
    }

    private static void Flush()
    {
        if (_painter is null || Mesh.VertexCount == 0) return;
        if (_vertices.Length < Mesh.VertexCount) _vertices = new ScreenVertex[Math.Max(Mesh.VertexCount, _vertices.Length * 2)];
        for (int i = 0; i < Mesh.VertexCount; i++) _vertices[i] = new ScreenVertex(Mesh.Positions[i], Mesh.Uvs[i], Mesh.Colors[i]);
        ReadOnlySpan<ScreenVertex> vertices = _vertices.AsSpan(0, Mesh.VertexCount);
        Span<int> indices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Mesh.Indices);
        for (int r = 0; r < Mesh.Runs.Count; r++)
        {
            int start = Mesh.Runs[r].IndexStart;
            int end = r + 1 < Mesh.Runs.Count ? Mesh.Runs[r + 1].IndexStart : indices.Length;
            if (end > start) _painter.DrawTriangles(Mesh.Runs[r].Texture, vertices, indices[start..end]);
        }
    }

    private static RectInt ToScreenPixels(Rect gui)
    {
        int x0 = (int)MathF.Floor(gui.xMin), x1 = (int)MathF.Ceiling(gui.xMax);
        int y0 = (int)MathF.Floor(Screen.height - gui.yMax), y1 = (int)MathF.Ceiling(Screen.height - gui.yMin);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
}
