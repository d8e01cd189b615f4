namespace Velocrant.Engine.Tests.Rendering;

/// <summary>Render targets without a window: clears, copies and reads on the CPU.</summary>
public class RenderTargetTests : EngineTest
{
    [Fact]
    public void A_camera_render_leaves_its_clear_colour_in_its_viewport_and_read_pixels_picks_it_up()
    {
        var target = RenderTexture.GetTemporary(4, 2, 24);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.enabled = false;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.red;
        camera.targetTexture = target;
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);

        camera.Render();
        RenderTexture.active = target;
        var picture = new Texture2D(4, 2, TextureFormat.RGB24, false);
        picture.ReadPixels(new Rect(0f, 0f, 4f, 2f), 0, 0);
        picture.Apply();
        RenderTexture.active = null;

        Assert.Equal(new Color(0f, 0f, 0f, 1f), picture.GetPixel(1, 1));
        Assert.Equal(Color.red, picture.GetPixel(2, 0));
        Assert.Equal(Color.red, picture.GetPixel(3, 1));
    }

    [Fact]
    public void Reading_past_the_target_reads_what_lies_inside_at_the_matching_place()
    {
        var target = new RenderTexture(2, 2, 0);
        Graphics.Blit(Texture2D.whiteTexture, target);
        RenderTexture.active = target;
        var picture = new Texture2D(3, 3, TextureFormat.RGBA32, false);

        picture.ReadPixels(new Rect(-1f, -1f, 3f, 3f), 0, 0);
        RenderTexture.active = null;

        Assert.Equal(default, picture.GetPixel(0, 0));
        Assert.Equal(Color.white, picture.GetPixel(1, 1));
        Assert.Equal(Color.white, picture.GetPixel(2, 2));
    }

    [Fact]
    public void A_copy_resamples_the_source_and_tints_it_by_the_material()
    {
        var source = new Texture2D(2, 1, TextureFormat.RGBA32, false) { filterMode = FilterMode.Point };
        source.SetPixel(0, 0, Color.white);
        source.SetPixel(1, 0, Color.black);
        var target = new RenderTexture(4, 2, 0);
        var tint = new Material(Shader.Unlit) { color = new Color(1f, 0f, 0f, 1f) };

        Graphics.Blit(source, target, tint);
        RenderTexture.active = target;
        var picture = new Texture2D(4, 2, TextureFormat.RGBA32, false);
        picture.ReadPixels(new Rect(0f, 0f, 4f, 2f), 0, 0);
        RenderTexture.active = null;

        Assert.Equal(Color.red, picture.GetPixel(0, 0));
        Assert.Equal(Color.red, picture.GetPixel(1, 1));
        Assert.Equal(Color.black, picture.GetPixel(3, 0));
    }

    [Fact]
    public void Temporary_targets_are_reused_once_released()
    {
        RenderTexture first = RenderTexture.GetTemporary(16, 16, 24);
        RenderTexture other = RenderTexture.GetTemporary(16, 16, 24);
        RenderTexture.ReleaseTemporary(first);

        RenderTexture again = RenderTexture.GetTemporary(16, 16, 24);
        RenderTexture smaller = RenderTexture.GetTemporary(8, 8, 24);
        RenderTexture.ReleaseTemporary(new RenderTexture(2, 2, 0));

        Assert.Same(first, again);
        Assert.NotSame(other, again);
        Assert.NotSame(first, smaller);
        Assert.Single(Errors);
    }

    [Fact]
    public void Copying_a_texture_into_another_keeps_its_pixels()
    {
        var source = new Texture2D(2, 2, TextureFormat.RGBA32, false);
        source.SetPixel(1, 0, Color.green);
        var copy = new Texture2D(2, 2, TextureFormat.RGB24, false);

        Graphics.CopyTexture(source, copy);
        Graphics.CopyTexture(source, new Texture2D(3, 3));

        Assert.Equal(Color.green, copy.GetPixel(1, 0));
        Assert.Single(Errors);
    }

    [Fact]
    public void A_screenshot_without_a_window_is_refused_with_an_error()
    {
        string path = Path.Combine(Path.GetTempPath(), $"velocrant-shot-{Guid.NewGuid():N}.png");

        ScreenCapture.CaptureScreenshot(path);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.False(File.Exists(path));
        Assert.Single(Errors);
    }

    [Fact]
    public void Setting_the_resolution_without_a_window_sizes_the_screen_cameras_use()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();

        Screen.SetResolution(640, 480, false);

        Assert.Equal(new Rect(0f, 0f, 640f, 480f), camera.pixelRect);
        EngineLoop.Reset();
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (Screen.width, Screen.height));
    }
}
