namespace Velocrant.Engine;

/// <summary>
/// Where drawing goes: the window backend, or the headless device that keeps render targets on the CPU.
/// Everything passed in uses the engine's own conventions; a device converts at its own boundary.
/// </summary>
internal interface IGraphicsDevice
{
    bool HasWindow { get; }

    bool FullScreen { get; set; }

    void SetWindowSize(int width, int height);

    /// <summary>Starts a frame that will be shown; <see cref="EndFrame"/> shows it.</summary>
    void BeginFrame();

    void EndFrame();

    void BeginCamera(in CameraPass pass);

    void Draw(in DrawItem item);

    void EndCamera();

    /// <summary>Lines in world space, seen through <paramref name="pass"/>'s matrices, over what is drawn.</summary>
    void DrawLines(in CameraPass pass, List<DebugLines.Line> lines);

    /// <summary>Starts drawing on the whole screen in pixels (canvases).</summary>
    void BeginScreen();

    void DrawScreenTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices);

    /// <summary>Keeps later screen drawing inside <paramref name="clip"/> (pixels from the bottom left); null lifts it.</summary>
    void SetScreenClip(RectInt? clip);

    void EndScreen();

    /// <summary>Copies <paramref name="source"/> over <paramref name="viewport"/> of the destination (the screen when null), tinted by the material's colour.</summary>
    void Blit(Texture source, RenderTexture? destination, Material? material, RectInt viewport);

    /// <summary>The pixels of <paramref name="area"/> (inside the target) of a render target or of the screen, bottom row first.</summary>
    Color32[] Read(RenderTexture? source, RectInt area);

    void Upload(Mesh mesh);

    /// <summary>The window library's built-in font, read from its texture; null without a window.</summary>
    FontSheet? ReadBuiltinFont();
}
