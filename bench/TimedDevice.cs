using System.Diagnostics;

namespace Velocrant.Bench;

/// <summary>
/// The window's device with a clock on each kind of its work: camera passes (draw calls, gathering, uploads), the
/// screen pass (canvases and the immediate GUI), showing the frame (waiting for the rasteriser and the copy to the
/// screen) and the rest (copies, read-backs, lines).
/// </summary>
internal sealed class TimedDevice(IGraphicsDevice inner) : IGraphicsDevice
{
    public static readonly string[] Parts = ["camera passes", "screen pass (UI)", "frame shown", "other device work"];

    private readonly Stopwatch _clock = new();

    public double[] Milliseconds { get; } = new double[Parts.Length];

    public bool HasWindow => inner.HasWindow;

    public bool FullScreen { get => inner.FullScreen; set => inner.FullScreen = value; }

    public void Clear() => Array.Clear(Milliseconds);

    public void SetWindowSize(int width, int height) => inner.SetWindowSize(width, height);

    public void BeginFrame() => Timed(3, inner.BeginFrame);

    public void EndFrame() => Timed(2, inner.EndFrame);

    public void BeginCamera(in CameraPass pass)
    {
        _clock.Restart();
        inner.BeginCamera(pass);
    }

    public void Draw(in DrawItem item) => inner.Draw(item);

    public void EndCamera()
    {
        inner.EndCamera();
        Milliseconds[0] += _clock.Elapsed.TotalMilliseconds;
    }

    public void DrawLines(in CameraPass pass, List<DebugLines.Line> lines)
    {
        _clock.Restart();
        inner.DrawLines(pass, lines);
        Milliseconds[3] += _clock.Elapsed.TotalMilliseconds;
    }

    public void BeginScreen()
    {
        _clock.Restart();
        inner.BeginScreen();
    }

    public void DrawScreenTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices) => inner.DrawScreenTriangles(texture, vertices, indices);

    public void SetScreenClip(RectInt? clip) => inner.SetScreenClip(clip);

    public void EndScreen()
    {
        inner.EndScreen();
        Milliseconds[1] += _clock.Elapsed.TotalMilliseconds;
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material, RectInt viewport)
    {
        var clock = Stopwatch.StartNew();
        inner.Blit(source, destination, material, viewport);
        Milliseconds[3] += clock.Elapsed.TotalMilliseconds;
    }

    public Color32[] Read(RenderTexture? source, RectInt area) => inner.Read(source, area);

    public void Upload(Mesh mesh) => inner.Upload(mesh);

    public FontSheet? ReadBuiltinFont() => inner.ReadBuiltinFont();

    private void Timed(int part, Action work)
    {
        var clock = Stopwatch.StartNew();
        work();
        Milliseconds[part] += clock.Elapsed.TotalMilliseconds;
    }
}
