namespace Velocrant.Engine;

/// <summary>
/// The canvas step of a drawn frame: brings the layout up to date, then draws every canvas in order, each
/// graphic's triangles taken from its rectangle's space to screen pixels (through the canvas's camera for camera
/// and world canvases; a graphic reaching behind that camera is left out), faded by its canvas groups, behind its
/// shadow copies and inside its masks; a graphic wholly off the screen or outside its masks is skipped.
/// </summary>
internal static class CanvasPainter
{
    private static readonly UIMesh Mesh = new();
    private static readonly UIMesh Effects = new();
    private static readonly List<Vector2> Shifts = new();
    private static readonly Action<Graphic, CanvasTree.State> DrawOne = Draw;
    private static ScreenVertex[] _vertices = new ScreenVertex[256];
    private static ScreenPainter? _painter;
    private static Camera? _camera;

    public static void Paint(ScreenPainter painter)
    {
        LayoutRebuilder.RunIfDirty();
        _painter = painter;
        try
        {
            foreach (Canvas canvas in CanvasTree.DrawOrder())
            {
                _camera = canvas.eventCamera;
                CanvasTree.Walk(canvas, DrawOne);
            }
        }
        finally
        {
            _painter = null;
            _camera = null;
        }
    }

    private static void Draw(Graphic graphic, CanvasTree.State state)
    {
        float alpha = state.Alpha;
        if (alpha <= 0f || graphic.TintedColor.a <= 0f) return;
        UIMesh mesh = Build(graphic);
        if (mesh.VertexCount == 0) return;
        if (_vertices.Length < mesh.VertexCount) _vertices = new ScreenVertex[Math.Max(mesh.VertexCount, _vertices.Length * 2)];
        Matrix4x4 toWorld = graphic.rectTransform.localToWorldMatrix;
        Vector2 min = new(float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vector3 world = toWorld.MultiplyPoint3x4(mesh.Positions[i]);
            // A point behind the camera projects mirrored in front of it: such a graphic is not drawn.
            if (_camera is not null && Vector3.Dot(world - _camera.transform.position, _camera.transform.forward) <= _camera.nearClipPlane) return;
            Vector2 screen = RectTransformUtility.WorldToScreenPoint(_camera, world);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
            Color32 c = mesh.Colors[i];
            if (alpha < 1f) c.a = (byte)MathF.Round(c.a * alpha);
            _vertices[i] = new ScreenVertex(screen, mesh.Uvs[i], c);
        }
        // Off the screen or outside its mask, the graphic would colour no pixel: it costs neither draw nor clip change.
        if (!Reaches(min, max, new Rect(0f, 0f, Screen.width, Screen.height)) || (state.Clip is { } mask && !Reaches(min, max, mask))) return;
        ScreenPainter painter = _painter!;
        bool clipped = state.Clip is { } clip;
        if (clipped)
        {
            Rect r = state.Clip!.Value;
            int x0 = (int)MathF.Floor(r.xMin), y0 = (int)MathF.Floor(r.yMin);
            painter.PushClip(new RectInt(x0, y0, (int)MathF.Ceiling(r.xMax) - x0, (int)MathF.Ceiling(r.yMax) - y0));
        }
        try
        {
            ReadOnlySpan<ScreenVertex> vertices = _vertices.AsSpan(0, mesh.VertexCount);
            Span<int> indices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Indices);
            for (int r = 0; r < mesh.Runs.Count; r++)
            {
                int start = mesh.Runs[r].IndexStart;
                int end = r + 1 < mesh.Runs.Count ? mesh.Runs[r + 1].IndexStart : indices.Length;
                if (end > start) painter.DrawTriangles(mesh.Runs[r].Texture, vertices, indices[start..end]);
            }
        }
        finally
        {
            if (clipped) painter.PopClip();
        }
    }

    private static bool Reaches(Vector2 min, Vector2 max, Rect area) =>
        max.x >= area.xMin && min.x <= area.xMax && max.y >= area.yMin && min.y <= area.yMax;

    /// <summary>The graphic's triangles with its shadow copies in front, so the copies are drawn first.</summary>
    private static UIMesh Build(Graphic graphic)
    {
        Mesh.Clear();
        try
        {
            graphic.Populate(Mesh);
        }
        catch (Exception e)
        {
            Debug.LogException(e, graphic);
            Mesh.Clear();
            return Mesh;
        }
        bool any = false;
        Effects.Clear();
        foreach (Component c in graphic.gameObject.Components)
        {
            if (c is not Shadow { isActiveAndEnabled: true } shadow) continue;
            Shifts.Clear();
            shadow.AddShifts(Shifts);
            foreach (Vector2 shift in Shifts) Effects.Append(Mesh, shift, shadow.CopyColor);
            any = true;
        }
        if (!any) return Mesh;
        Effects.Append(Mesh, Vector2.zero);
        return Effects;
    }
}
