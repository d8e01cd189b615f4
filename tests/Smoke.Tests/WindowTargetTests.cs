namespace Velocrant.Smoke.Tests;

/// <summary>Render targets in a window opened by the test itself: drawing into them, copies and reading back.</summary>
public sealed class WindowTargetTests : IDisposable
{
    private readonly string _error;

    public WindowTargetTests()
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
