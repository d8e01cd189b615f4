namespace Velocrant.Tests.Util;

/// <summary>
/// A graphics device that keeps the untextured screen triangles of drawn frames (the immediate GUI's lines and
/// quads), each as its colour and corners in GUI pixels (from the top left, y down). Installed while alive.
/// </summary>
internal sealed class ScreenShapeRecorder : IGraphicsDevice, IDisposable
{
    public ScreenShapeRecorder()
    {
        EngineLoop.Reset();
        RenderPipeline.Device = this;
        EngineLoop.Headless = false;
    }

    public List<(Color32 Color, Vector2[] Corners)> Shapes { get; } = [];

    public bool HasWindow => true;

    public bool FullScreen { get; set; }

    /// <summary>The corners of every shape of that colour.</summary>
    public IEnumerable<Vector2> CornersOf(Color color)
    {
        Color32 c = color;
        return Shapes.Where(s => s.Color.Equals(c)).SelectMany(s => s.Corners);
    }

    public void Dispose()
    {
        EngineLoop.Headless = true;
        RenderPipeline.Device = HeadlessDevice.Instance;
        EngineLoop.Reset();
    }

    public void DrawScreenTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (texture is not null || vertices.Length == 0) return;
        var corners = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) corners[i] = new Vector2(vertices[i].Position.x, Screen.height - vertices[i].Position.y);
        Shapes.Add((vertices[0].Color, corners));
    }

    public void SetWindowSize(int width, int height) { }

    public void BeginFrame() { }

    public void EndFrame() { }

    public void BeginCamera(in CameraPass pass) { }

    public void Draw(in DrawItem item) { }

    public void EndCamera() { }

    public void DrawLines(in CameraPass pass, List<DebugLines.Line> lines) { }

    public void BeginScreen() { }

    public void SetScreenClip(RectInt? clip) { }

    public void EndScreen() { }

    public void Blit(Texture source, RenderTexture? destination, Material? material, RectInt viewport) { }

    public Color32[] Read(RenderTexture? source, RectInt area) => new Color32[area.width * area.height];

    public void Upload(Mesh mesh) { }

    public FontSheet? ReadBuiltinFont() => null;
}
