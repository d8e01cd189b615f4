namespace Velocrant.Tests.Meshgen;

/// <summary>The headless device, counting the meshes handed to it for upload. Installed while alive.</summary>
internal sealed class UploadCounter : IGraphicsDevice, IDisposable
{
    private static readonly IGraphicsDevice Inner = HeadlessDevice.Instance;

    public UploadCounter() => RenderPipeline.Device = this;

    public List<Mesh> Uploads { get; } = [];

    public bool HasWindow => Inner.HasWindow;

    public bool FullScreen { get => Inner.FullScreen; set => Inner.FullScreen = value; }

    public void Dispose() => RenderPipeline.Device = Inner;

    public void Upload(Mesh mesh) => Uploads.Add(mesh);

    public void SetWindowSize(int width, int height) => Inner.SetWindowSize(width, height);

    public void BeginFrame() => Inner.BeginFrame();

    public void EndFrame() => Inner.EndFrame();

    public void BeginCamera(in CameraPass pass) => Inner.BeginCamera(pass);

    public void Draw(in DrawItem item) => Inner.Draw(item);

    public void EndCamera() => Inner.EndCamera();

    public void DrawLines(in CameraPass pass, List<DebugLines.Line> lines) => Inner.DrawLines(pass, lines);

    public void BeginScreen() => Inner.BeginScreen();

    public void DrawScreenTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices) => Inner.DrawScreenTriangles(texture, vertices, indices);

    public void SetScreenClip(RectInt? clip) => Inner.SetScreenClip(clip);

    public void EndScreen() => Inner.EndScreen();

    public void Blit(Texture source, RenderTexture? destination, Material? material, RectInt viewport) => Inner.Blit(source, destination, material, viewport);

    public Color32[] Read(RenderTexture? source, RectInt area) => Inner.Read(source, area);

    public FontSheet? ReadBuiltinFont() => Inner.ReadBuiltinFont();
}
