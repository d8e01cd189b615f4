namespace Velocrant.Smoke.Tests;

/// <summary>Drawing in a window opened by the test itself: render targets, copies, canvases, read back.</summary>
public sealed class WindowDrawingTests : IDisposable
{
    private readonly string _error;

    public WindowDrawingTests()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        WindowHost.Open(320, 240, "targets", out _error);
    }

    public void Dispose()
    {
        WindowHost.Close();
        EngineLoop.Reset();
    }

    [WindowFact]
    public void A_camera_renders_into_a_target_that_reads_back_upright_with_a_clear_background()
    {
        Assert.True(WindowHost.IsOpen, _error);
        GameObject cube = Primitives.Create(PrimitiveType.Cube);
        cube.GetComponent<MeshRenderer>()!.material!.color = Color.red;
        cube.transform.position = new Vector3(0f, 0.5f, 0f);
        cube.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        Camera camera = OrthographicCamera();
        RenderTexture target = RenderTexture.GetTemporary(64, 64, 24);
        camera.targetTexture = target;

        camera.Render();
        Texture2D picture = Read(target);

        Color top = picture.GetPixel(32, 48), bottom = picture.GetPixel(32, 10);
        Assert.True(top.a == 1f && top.r > 0.25f && top.g < 0.05f, $"the cube (lit by ambient light only) should be in the upper half, found {top}");
        Assert.Equal(0f, bottom.a);
        Assert.Equal(0f, picture.GetPixel(2, 62).a);
    }

    [WindowFact]
    public void A_mesh_is_copied_to_the_window_once_and_again_only_after_it_changes()
    {
        Assert.True(WindowHost.IsOpen, _error);
        var mesh = new Mesh { vertices = [Vector3.zero, Vector3.up, Vector3.right], triangles = [0, 1, 2] };
        GameObject shape = Primitives.Create(PrimitiveType.Quad);
        shape.GetComponent<MeshFilter>()!.sharedMesh = mesh;
        Camera camera = OrthographicCamera();
        camera.targetTexture = RenderTexture.GetTemporary(16, 16, 16);

        camera.Render();
        camera.Render();
        var copy = (GpuMesh)mesh.GpuCopy!;
        Assert.Equal(1, copy.Loads);

        mesh.vertices = [Vector3.zero, Vector3.up * 2f, Vector3.right];
        camera.Render();
        camera.Render();
        Assert.Same(copy, mesh.GpuCopy);
        Assert.Equal(2, copy.Loads);
    }

    [WindowFact]
    public void A_copy_into_a_target_keeps_the_picture_upright_and_tinted()
    {
        Assert.True(WindowHost.IsOpen, _error);
        var source = new Texture2D(2, 2, TextureFormat.RGBA32, false) { filterMode = FilterMode.Point };
        source.SetPixels([Color.white, Color.white, Color.black, Color.black]);
        source.Apply();
        RenderTexture target = RenderTexture.GetTemporary(8, 8, 0);

        Graphics.Blit(source, target, new Material(Shader.Unlit) { color = Color.green });
        Texture2D picture = Read(target);

        Assert.Equal(Color.green, picture.GetPixel(4, 1));
        Assert.Equal(Color.black, picture.GetPixel(4, 6));
    }

    [WindowFact]
    public void The_canvas_step_paints_textures_upright_and_keeps_inside_its_clips()
    {
        Assert.True(WindowHost.IsOpen, _error);
        var squares = new Texture2D(2, 2, TextureFormat.RGBA32, false) { filterMode = FilterMode.Point };
        squares.SetPixels([Color.red, Color.green, Color.blue, Color.white]);
        squares.Apply();
        string path = Path.Combine(Path.GetTempPath(), $"velocrant-canvas-{Guid.NewGuid():N}.png");
        void Paint(ScreenPainter painter)
        {
            painter.DrawRect(new Rect(0f, 0f, 64f, 64f), Color.white, squares);
            painter.PushClip(new RectInt(100, 0, 20, 20));
            painter.DrawRect(new Rect(90f, 0f, 60f, 60f), Color.yellow);
            painter.PopClip();
        }
        RenderPipeline.CanvasStep += Paint;
        EngineLoop.Headless = false;
        try
        {
            ScreenCapture.CaptureScreenshot(path);
            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        }
        finally
        {
            EngineLoop.Headless = true;
            RenderPipeline.CanvasStep -= Paint;
        }

        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(path)));
        File.Delete(path);
        Assert.Equal(Color.red, shot.GetPixel(16, 16));
        Assert.Equal(Color.green, shot.GetPixel(48, 16));
        Assert.Equal(Color.blue, shot.GetPixel(16, 48));
        Assert.Equal(Color.white, shot.GetPixel(48, 48));
        Assert.Equal(Color.yellow, shot.GetPixel(110, 10));
        Assert.Equal(Color.black, shot.GetPixel(95, 10));
        Assert.Equal(Color.black, shot.GetPixel(110, 30));
    }

    private static Camera OrthographicCamera()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.enabled = false;
        camera.orthographic = true;
        camera.orthographicSize = 1f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.clear;
        camera.transform.position = new Vector3(0f, 0f, -5f);
        return camera;
    }

    private static Texture2D Read(RenderTexture target)
    {
        RenderTexture? previous = RenderTexture.active;
        RenderTexture.active = target;
        var picture = new Texture2D(target.width, target.height, TextureFormat.RGBA32, false);
        picture.ReadPixels(new Rect(0f, 0f, target.width, target.height), 0, 0);
        picture.Apply();
        RenderTexture.active = previous;
        return picture;
    }
}
