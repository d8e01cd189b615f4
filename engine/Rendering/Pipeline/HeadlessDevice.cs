namespace Velocrant.Engine;

/// <summary>
/// Drawing without a window: nothing reaches a screen, but render targets live on the CPU, so a camera's render
/// leaves its clear colour in its target and copies between textures and targets work in full.
/// </summary>
internal sealed class HeadlessDevice : IGraphicsDevice
{
    public static HeadlessDevice Instance { get; } = new();

    public bool HasWindow => false;

    public bool FullScreen { get; set; }

    public void SetWindowSize(int width, int height)
    {
    }

    public void BeginFrame()
    {
    }

    public void EndFrame()
    {
    }

    public void BeginCamera(in CameraPass pass)
    {
        if (pass.Target is not { } target || pass.Clear is not (CameraClearFlags.Skybox or CameraClearFlags.SolidColor)) return;
        Color32 background = pass.Background;
        Color32[] pixels = target.Pixels;
        RectInt v = pass.Viewport;
        for (int y = Math.Max(0, v.y); y < Math.Min(target.height, v.y + v.height); y++)
        {
            for (int x = Math.Max(0, v.x); x < Math.Min(target.width, v.x + v.width); x++) pixels[y * target.width + x] = background;
        }
        target.CpuChanged();
    }

    public void Draw(in DrawItem item)
    {
    }

    public void EndCamera()
    {
    }

    public void DrawLines(in CameraPass pass, List<DebugLines.Line> lines)
    {
    }

    public void BeginScreen()
    {
    }

    public void DrawScreenTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices)
    {
    }

    public void SetScreenClip(RectInt? clip)
    {
    }

    public void EndScreen()
    {
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material, RectInt viewport)
    {
        if (destination is null) return;
        PixelImage image = PixelImage.Of(source);
        Color tint = material is null ? Color.white : material.color;
        Color32[] pixels = destination.Pixels;
        for (int y = 0; y < viewport.height; y++)
        {
            int ty = viewport.y + y;
            if ((uint)ty >= (uint)destination.height) continue;
            for (int x = 0; x < viewport.width; x++)
            {
                int tx = viewport.x + x;
                if ((uint)tx >= (uint)destination.width) continue;
                pixels[ty * destination.width + tx] = image.Sample((x + 0.5f) / viewport.width, (y + 0.5f) / viewport.height) * tint;
            }
        }
        destination.CpuChanged();
    }

    public Color32[] Read(RenderTexture? source, RectInt area)
    {
        var result = new Color32[area.width * area.height];
        if (source is null)
        {
            Array.Fill(result, new Color32(0, 0, 0, 255));
            return result;
        }
        Color32[] pixels = source.Pixels;
        for (int y = 0; y < area.height; y++) Array.Copy(pixels, (area.y + y) * source.width + area.x, result, y * area.width, area.width);
        return result;
    }

    public void Upload(Mesh mesh)
    {
    }

    public FontSheet? ReadBuiltinFont() => null;
}
