namespace Velocrant.Engine.Tests.Rendering;

/// <summary>A device that keeps a list of what the pipeline asked of it, in order.</summary>
internal sealed class RecordingDevice : IGraphicsDevice
{
    public List<string> Events { get; } = [];

    public List<DrawItem> Draws { get; } = [];

    public List<CameraPass> Passes { get; } = [];

    public bool HasWindow => true;

    public bool FullScreen { get; set; }

    /// <summary>The draws as "mesh/submesh material" in order.</summary>
    public IEnumerable<string> DrawNames => Draws.Select(d => $"{d.Mesh.name}/{d.Submesh} {d.Material.name}");

    public void SetWindowSize(int width, int height) => Events.Add($"size {width}x{height}");

    public void BeginFrame() => Events.Add("begin frame");

    public void EndFrame() => Events.Add("end frame");

    public void BeginCamera(in CameraPass pass)
    {
        Passes.Add(pass);
        Events.Add(pass.Target is null ? "camera on screen" : $"camera on {pass.Target.name}");
    }

    public void Draw(in DrawItem item)
    {
        Draws.Add(item);
        Events.Add("draw " + item.Mesh.name);
    }

    public void EndCamera() => Events.Add("end camera");

    public void DrawLines(in CameraPass pass, List<DebugLines.Line> lines) => Events.Add($"lines {lines.Count}");

    public void BeginScreen() => Events.Add("begin screen");

    public void DrawScreenTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices) => Events.Add($"screen triangles {indices.Length / 3}");

    public void SetScreenClip(RectInt? clip) => Events.Add(clip is { } c ? $"clip {c.x},{c.y},{c.width},{c.height}" : "no clip");

    public void EndScreen() => Events.Add("end screen");

    public void Blit(Texture source, RenderTexture? destination, Material? material, RectInt viewport) =>
        Events.Add($"blit {source.name} to {destination?.name ?? "screen"} at {viewport.x},{viewport.y},{viewport.width},{viewport.height}");

    public Color32[] Read(RenderTexture? source, RectInt area) => new Color32[area.width * area.height];

    public void Upload(Mesh mesh) => Events.Add("upload " + mesh.name);

    public FontSheet? ReadBuiltinFont() => null;

    public void Clear()
    {
        Events.Clear();
        Draws.Clear();
        Passes.Clear();
    }
}
