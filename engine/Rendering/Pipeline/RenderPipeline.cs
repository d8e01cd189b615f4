namespace Velocrant.Engine;

/// <summary>
/// Turns the scene into drawing on the current device. A drawn frame: every live camera (those with a target
/// texture first, then by depth), then on the screen the canvases, <see cref="CanvasStep"/> and the immediate GUI (on
/// top), then the debug lines; it is shown at the very end of the frame, so end-of-frame routines can still read the screen.
/// </summary>
internal static class RenderPipeline
{
    private static readonly CameraDrawContext Context = new();
    private static readonly List<(Camera Camera, int Order)> CameraOrder = [];
    private static readonly List<Behaviour> Effects = [];
    private static readonly List<OneFrameDraw> OneFrameDraws = [];
    private static readonly ScreenPainter Painter = new();
    private static readonly List<string> PendingScreenshots = [];
    private static bool _frameOpen;
    private static RectInt? _postViewport;

    /// <summary>Where drawing goes: the headless device until a window opens.</summary>
    public static IGraphicsDevice Device { get; set; } = HeadlessDevice.Instance;

    /// <summary>More drawing on the screen in pixels: after the canvases, under the immediate GUI.</summary>
    public static event Action<ScreenPainter>? CanvasStep;

    /// <summary>The drawing step of a frame (the loop's draw hook).</summary>
    public static void DrawFrame()
    {
        if (!_frameOpen)
        {
            Device.BeginFrame();
            _frameOpen = true;
        }
        foreach (Renderer r in RenderRegistry.Renderers) r.isVisible = false;
        bool screenDrawn = false;
        foreach ((Camera camera, _) in OrderedCameras())
        {
            if (camera.IsDestroyed || !camera.isActiveAndEnabled) continue;
            RenderCamera(camera);
            screenDrawn |= camera.targetTexture is null;
        }
        if (!screenDrawn) ClearScreen();
        Device.BeginScreen();
        Painter.Begin();
        DrawOnScreen(CanvasPainter.Paint);
        if (CanvasStep is { } step) DrawOnScreen(step);
        DrawOnScreen(GUIPass.Repaint);
        Painter.End();
        Device.EndScreen();
        if (DebugLines.Active.Count > 0 && (Camera.main ?? FirstScreenCamera()) is { } viewer) Device.DrawLines(PassFor(viewer, null), DebugLines.Active);
    }

    private static void DrawOnScreen(Action<ScreenPainter> layer)
    {
        try
        {
            layer(Painter);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>The end of every frame: pending screenshots, showing a drawn frame, and one-frame draws and lines expire.</summary>
    public static void FinishFrame()
    {
        if (_frameOpen)
        {
            foreach (string path in PendingScreenshots) SaveScreenshot(path);
            PendingScreenshots.Clear();
            _frameOpen = false;
            Device.EndFrame();
        }
        OneFrameDraws.Clear();
        DebugLines.Expire();
    }

    /// <summary>Draws <paramref name="camera"/> into its target now, through the post-image hooks of its object.</summary>
    public static void RenderCamera(Camera camera)
    {
        Camera? previous = Camera.current;
        Camera.current = camera;
        try
        {
            RenderTexture? target = camera.targetTexture;
            CollectEffects(camera);
            if (Effects.Count == 0)
            {
                Draw(camera, target, Viewport(camera));
                return;
            }
            RectInt view = Viewport(camera);
            RenderTexture source = RenderTexture.GetTemporary(Math.Max(1, view.width), Math.Max(1, view.height), 24);
            Draw(camera, source, new RectInt(0, 0, source.width, source.height));
            Behaviour[] chain = Effects.ToArray();
            for (int i = 0; i < chain.Length; i++)
            {
                RenderTexture? destination = i == chain.Length - 1 ? target : RenderTexture.GetTemporary(source.width, source.height, 0);
                _postViewport = destination is null ? view : null;
                chain[i].SendRenderImage(source, destination);
                _postViewport = null;
                RenderTexture.ReleaseTemporary(source);
                source = destination!;
            }
        }
        finally
        {
            Camera.current = previous;
        }
    }

    /// <summary>Queues a mesh for this frame's cameras (or one camera).</summary>
    public static void AddOneFrameDraw(in OneFrameDraw draw) => OneFrameDraws.Add(draw);

    /// <summary>Copies a texture into a target (or the screen), tinted by the material's colour.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        RectInt viewport = destination is null
            ? _postViewport ?? new RectInt(0, 0, Screen.width, Screen.height)
            : new RectInt(0, 0, destination.width, destination.height);
        Device.Blit(source, destination, material, viewport);
    }

    /// <summary>The pixels of <paramref name="area"/> of a target (the screen when null), cut to the target; <paramref name="read"/> is what was read.</summary>
    public static Color32[] ReadTarget(RenderTexture? source, RectInt area, out RectInt read)
    {
        int w = source?.width ?? Screen.width, h = source?.height ?? Screen.height;
        int x0 = Math.Clamp(area.x, 0, w), y0 = Math.Clamp(area.y, 0, h);
        int x1 = Math.Clamp(area.x + area.width, x0, w), y1 = Math.Clamp(area.y + area.height, y0, h);
        read = new RectInt(x0, y0, x1 - x0, y1 - y0);
        return read.width == 0 || read.height == 0 ? [] : Device.Read(source, read);
    }

    public static Color32[] ReadWhole(RenderTexture target) => Device.Read(target, new RectInt(0, 0, target.width, target.height));

    /// <summary>Saves a PNG of the screen when the current drawn frame ends (or the next one, outside a frame).</summary>
    public static void RequestScreenshot(string path) => PendingScreenshots.Add(path);

    /// <summary>Forgets queued work and the sizes and targets of a world that is reset.</summary>
    public static void Reset()
    {
        OneFrameDraws.Clear();
        DebugLines.Active.Clear();
        RenderTexture.ForgetTemporaries();
        RenderSettings.Reset();
        QualitySettings.Reset();
        Screen.Reset();
    }

    private static void Draw(Camera camera, RenderTexture? target, RectInt viewport)
    {
        CameraPass pass = PassFor(camera, target) with { Viewport = viewport };
        Context.Begin(camera);
        int mask = camera.cullingMask;
        var frustum = new Frustum(pass.Projection * pass.View);
        List<Renderer> renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            try
            {
                if (r.CullingBounds is { } box && !frustum.Sees(box)) continue;
                r.Submit(Context);
            }
            catch (Exception e)
            {
                Debug.LogException(e, r);
            }
        }
        foreach (OneFrameDraw d in OneFrameDraws)
        {
            if ((mask & (1 << d.Layer)) == 0 || (d.Camera is not null && d.Camera != camera) || d.Mesh.IsDestroyed || d.Material.IsDestroyed) continue;
            if (!frustum.Sees(BoundsMath.Transform(d.Mesh.bounds, d.Matrix))) continue;
            if (d.Submesh < d.Mesh.subMeshCount) Context.Add(d.Mesh, d.Submesh, d.Material, d.Matrix, d.Block);
        }
        Context.Sort();
        Device.BeginCamera(pass);
        foreach (DrawItem item in Context.Opaque) Device.Draw(item);
        foreach (DrawItem item in Context.Blended) Device.Draw(item);
        Device.EndCamera();
    }

    private static CameraPass PassFor(Camera camera, RenderTexture? target) => new(
        target,
        Viewport(camera),
        camera.clearFlags,
        camera.backgroundColor,
        camera.worldToCameraMatrix,
        camera.projectionMatrix,
        camera.transform.position,
        SceneLighting.Current());

    private static RectInt Viewport(Camera camera)
    {
        Rect px = camera.pixelRect;
        int x = (int)MathF.Round(px.x), y = (int)MathF.Round(px.y);
        return new RectInt(x, y, (int)MathF.Round(px.xMax) - x, (int)MathF.Round(px.yMax) - y);
    }

    private static List<(Camera Camera, int Order)> OrderedCameras()
    {
        CameraOrder.Clear();
        List<Camera> cameras = RenderRegistry.Cameras;
        for (int i = 0; i < cameras.Count; i++) CameraOrder.Add((cameras[i], i));
        CameraOrder.Sort(static (a, b) =>
        {
            bool aScreen = a.Camera.targetTexture is null, bScreen = b.Camera.targetTexture is null;
            if (aScreen != bScreen) return aScreen ? 1 : -1;
            int byDepth = a.Camera.depth.CompareTo(b.Camera.depth);
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        });
        return CameraOrder;
    }

    private static Camera? FirstScreenCamera()
    {
        foreach (Camera c in RenderRegistry.Cameras)
        {
            if (c.targetTexture is null) return c;
        }
        return null;
    }

    private static void CollectEffects(Camera camera)
    {
        Effects.Clear();
        foreach (Component c in camera.gameObject.Components)
        {
            if (c is Behaviour { isActiveAndEnabled: true, HasRenderImage: true } b) Effects.Add(b);
        }
    }

    private static void ClearScreen()
    {
        var pass = new CameraPass(null, new RectInt(0, 0, Screen.width, Screen.height), CameraClearFlags.SolidColor, Color.black,
            Matrix4x4.identity, Matrix4x4.identity, Vector3.zero, SceneLighting.Current());
        Device.BeginCamera(pass);
        Device.EndCamera();
    }

    private static void SaveScreenshot(string path)
    {
        try
        {
            Texture2D shot = ScreenCapture.ReadScreen();
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, shot.EncodeToPNG());
            EngineObject.DestroyImmediate(shot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Cannot save the screenshot to {path}: {e.Message}");
        }
    }
}
