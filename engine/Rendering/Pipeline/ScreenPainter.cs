namespace Velocrant.Engine;

/// <summary>
/// Drawing on the screen in pixels from the bottom left, for canvases: textured, coloured triangles and nested
/// clip rectangles. Handed to the canvas step of each drawn frame.
/// </summary>
internal sealed class ScreenPainter
{
    private readonly Stack<RectInt> _clips = new();
    private readonly ScreenVertex[] _quad = new ScreenVertex[4];
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    public int Width => Screen.width;

    public int Height => Screen.height;

    /// <summary>Triangles from <paramref name="indices"/> into <paramref name="vertices"/>; no texture draws plain colour.</summary>
    public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices) =>
        RenderPipeline.Device.DrawScreenTriangles(texture, vertices, indices);

    /// <summary>A rectangle filled with <paramref name="color"/>, or with <paramref name="uv"/> of the texture tinted by it.</summary>
    public void DrawRect(Rect rect, Color color, Texture? texture = null, Rect? uv = null)
    {
        Rect t = uv ?? new Rect(0f, 0f, 1f, 1f);
        Color32 c = color;
        _quad[0] = new ScreenVertex(new Vector2(rect.xMin, rect.yMin), new Vector2(t.xMin, t.yMin), c);
        _quad[1] = new ScreenVertex(new Vector2(rect.xMin, rect.yMax), new Vector2(t.xMin, t.yMax), c);
        _quad[2] = new ScreenVertex(new Vector2(rect.xMax, rect.yMax), new Vector2(t.xMax, t.yMax), c);
        _quad[3] = new ScreenVertex(new Vector2(rect.xMax, rect.yMin), new Vector2(t.xMax, t.yMin), c);
        DrawTriangles(texture, _quad, QuadIndices);
    }

    /// <summary>Keeps drawing inside <paramref name="clip"/> and the clips already pushed, until <see cref="PopClip"/>.</summary>
    public void PushClip(RectInt clip)
    {
        if (_clips.TryPeek(out RectInt outer))
        {
            int x0 = Math.Max(clip.x, outer.x), y0 = Math.Max(clip.y, outer.y);
            int x1 = Math.Min(clip.x + clip.width, outer.x + outer.width), y1 = Math.Min(clip.y + clip.height, outer.y + outer.height);
            clip = new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        _clips.Push(clip);
        RenderPipeline.Device.SetScreenClip(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            Debug.LogError("PopClip without a clip pushed.");
            return;
        }
        _clips.Pop();
        RenderPipeline.Device.SetScreenClip(_clips.TryPeek(out RectInt outer) ? outer : null);
    }

    internal void Begin() => _clips.Clear();

    /// <summary>Lifts clips left pushed by a canvas, so they cannot leak into the next frame.</summary>
    internal void End()
    {
        if (_clips.Count == 0) return;
        _clips.Clear();
        RenderPipeline.Device.SetScreenClip(null);
    }
}
