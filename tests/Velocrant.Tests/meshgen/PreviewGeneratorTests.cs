/*
 * Tests the preview generator, which places an object or its clone before a temporary camera,
 * frames its bounds, renders, and returns a texture at once or hands it to a callback some frames
 * later. The static LatePreviewQueued counts captures still waiting and helps to place them apart,
 * so it must return to zero on each path, failures included. The tests look at the scene from
 * inside a capture through hooks and the Watcher component, and afterwards check that camera,
 * helper object and clone are gone.
 */
using Quorvanta;
using Quorvanta.PostProcessing;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Meshgen;

/// <summary>The capture's sizes, placing, timing and clean-up; headless, a render leaves only the clear colour (the pixels are checked in a window).</summary>
public class PreviewGeneratorTests : DataTest, IDisposable
{
    private static readonly Vector3 Home = new(3f, 1f, 2f);

    /// <summary>
    /// The count is static and outlives a test instance, so it is cleared before and after each
    /// test; a leftover would shift the place of a later capture.
    /// </summary>
    public PreviewGeneratorTests() => PreviewGenerator.LatePreviewQueued = 0;

    void IDisposable.Dispose()
    {
        PreviewGenerator.LatePreviewQueued = 0;
        Dispose();
    }

    /// <summary>
    /// Stands away from the origin and turned by 30 degrees, so a failure to restore its place or
    /// rotation shows up.
    /// </summary>
    private static GameObject Cube(float size = 2f)
    {
        GameObject cube = Primitives.Create(PrimitiveType.Cube, "Cube");
        cube.transform.SetPositionAndRotation(Home, Quaternion.Euler(0f, 30f, 0f));
        cube.transform.localScale = Vector3.one * size;
        return cube;
    }

    /// <summary>Where the previewed object stood, and what camera looked at it, when the render began.</summary>
    private sealed class Watcher : Behaviour, IPreviewComponent
    {
        public List<string> Calls { get; } = [];

        public Vector3 At { get; private set; }

        public Camera? Seen { get; private set; }

        public Bounds Framed { get; private set; }

        /// <summary>
        /// Runs while the generator's camera exists and the object is already in place. Both are
        /// undone after the capture, so the values have to be copied here.
        /// </summary>
        public void OnPreviewCapturing(PreviewGenerator generator)
        {
            Calls.Add("capturing");
            At = transform.position;
            Framed = GetComponent<Renderer>()!.bounds;
            Seen = GameObject.Find("Preview generator camera")!.GetComponent<Camera>();
        }

        public void OnPreviewCaptured(PreviewGenerator generator) => Calls.Add("captured");
    }

    [Fact]
    public void A_two_unit_cube_at_the_defaults_gives_a_64_pixel_rgba_image_and_everything_is_put_back()
    {
        GameObject cube = Cube();
        // Squared up with the axes so the bounds are exactly two units wide; turned by 30 degrees
        // they would be wider and the image larger than 64 pixels.
        cube.transform.rotation = Quaternion.identity;
        Texture2D? received = null;
        var generator = new PreviewGenerator().OnCaptured(t => received = t);

        Texture2D preview = generator.CreatePreview(cube)!;

        Assert.Equal((64, 64, TextureFormat.RGBA32), (preview.width, preview.height, preview.format));
        Assert.Same(preview, received);
        Assert.Equal(new Color32(0, 0, 0, 0), preview.GetPixels32()[0]);
        Assert.Equal(FilterMode.Point, preview.filterMode);
        Assert.Null(GameObject.Find("Preview generator camera"));
        Assert.Null(GameObject.Find("Preview dummy"));
        Assert.Equal(0, PreviewGenerator.LatePreviewQueued);
    }

    /// <summary>
    /// The vector holds half sizes. For extents 2 by 1, Fit gives the longer side 256 pixels and
    /// Fill the shorter one. PixelsPerUnit takes 32 per unit: 2 * 1.01 * 32 = 64.64 becomes 65, and
    /// extents 64 by 16 would need 4096 by 1024, so both sides are halved to keep the shape within
    /// 2048. Stretch ignores the shape, and an unknown type yields a single pixel.
    /// </summary>
    [Theory]
    [InlineData(ImageSizeType.Fit, 2f, 1f, 256, 128)]
    [InlineData(ImageSizeType.Fill, 2f, 1f, 512, 256)]
    [InlineData(ImageSizeType.PixelsPerUnit, 64f, 16f, 2048, 512)]
    [InlineData(ImageSizeType.PixelsPerUnit, 1.01f, 0.5f, 65, 32)]
    [InlineData(ImageSizeType.Stretch, 9f, 1f, 256, 256)]
    [InlineData((ImageSizeType)9, 9f, 1f, 1, 1)]
    public void The_image_size_follows_the_bounds_by_the_sizing_type_within_2048(ImageSizeType sizing, float ex, float ey, int w, int h)
    {
        var generator = new PreviewGenerator { sizingType = sizing };

        Assert.Equal((w, h), generator.ImageSize(new Vector3(ex, ey, 1f)));
    }

    [Fact]
    public void With_a_clone_the_object_never_moves_and_the_copy_is_gone_afterwards()
    {
        GameObject cube = Cube();
        Watcher watcher = cube.AddComponent<Watcher>();
        GameObject? copy = null;
        var generator = new PreviewGenerator().OnPreCaptured(go => copy = go);

        generator.CreatePreview(cube);

        Assert.Equal(Home, cube.transform.position);
        // The capture hooks reach the components of the copy, so a watcher on the source object
        // hears nothing.
        Assert.Empty(watcher.Calls);
        Assert.NotSame(cube, copy);
        Assert.True(copy!.IsDestroyed);
    }

    [Fact]
    public void Without_a_clone_the_object_is_framed_at_the_preview_place_and_put_back_after()
    {
        GameObject cube = Cube(1f);
        Quaternion rotation = cube.transform.rotation;
        Watcher watcher = cube.AddComponent<Watcher>();
        var generator = new PreviewGenerator { previewRotation = Quaternion.Euler(0f, 0f, 90f) };

        generator.CreatePreview(cube, clone: false);

        Assert.Equal(["capturing", "captured"], watcher.Calls);
        Assert.Equal(generator.previewPosition, watcher.At);
        Camera seen = watcher.Seen!;
        Assert.True(seen.orthographic);
        Assert.Equal(Quaternion.identity, seen.transform.rotation);
        // An orthographic size is half the height of the view, and multiplying it by the aspect
        // gives half the width, so the bounds fill the image exactly.
        Assert.Equal(watcher.Framed.extents.y, seen.orthographicSize, 4);
        Assert.Equal(watcher.Framed.extents.x, seen.orthographicSize * seen.aspect, 4);
        // The camera looks along z from 2 units before the front of the bounds. The far plane
        // covers those 2 units, the full depth of twice the extent, and 2 more behind.
        Assert.Equal(watcher.Framed.center.z - watcher.Framed.extents.z - 2f, seen.transform.position.z, 2);
        Assert.Equal(2f * watcher.Framed.extents.z + 4f, seen.farClipPlane, 4);
        Assert.Equal((Home, rotation), (cube.transform.position, cube.transform.rotation));
    }

    [Fact]
    public void A_perspective_camera_stands_back_by_its_field_of_view_and_its_copy_keeps_it()
    {
        GameObject cube = Cube(1f);
        cube.transform.rotation = Quaternion.identity;
        Watcher watcher = cube.AddComponent<Watcher>();
        // The settings are made on one generator and the capture is run by its copy, so a field
        // that Copy left out would show in the camera.
        var generator = new PreviewGenerator { cameraOrtho = false, cameraFOV = 30f }.Copy();

        generator.CreatePreview(cube, clone: false);

        Camera seen = watcher.Seen!;
        // The distance at which half the 30-degree view covers the half height of 0.5: 0.5 /
        // tan(15°) is about 1.87. It is measured from the front face, so the camera stands another
        // 0.5 back from the centre. The near plane lies 1 before that face, and the far plane 2
        // behind the back face, which is at d + 1.
        float d = 0.5f / MathF.Tan(15f * Mathf.Deg2Rad);
        Assert.Equal((false, 30f), (seen.orthographic, seen.fieldOfView));
        Assert.Equal(generator.previewPosition.z - d - 0.5f, seen.transform.position.z, 3);
        Assert.Equal(d - 1f, seen.nearClipPlane, 3);
        Assert.Equal(d + 3f, seen.farClipPlane, 3);
    }

    [Fact]
    public void Two_waiting_captures_started_together_are_placed_apart_and_arrive_after_their_frames()
    {
        GameObject first = Cube(), second = Cube();
        var placed = new List<Vector3>();
        var arrived = new List<int>();
        var generator = new PreviewGenerator()
            .SetTiming(CaptureTiming.NextFrame, 2f)
            .OnPreCaptured(go => placed.Add(go.transform.position))
            .OnCaptured(t => arrived.Add(Time.frameCount));
        // Taken before the captures are queued, since their delay of two frames counts from here.
        int start = Time.frameCount;

        Assert.Null(generator.CreatePreview(first));
        Assert.Null(generator.CreatePreview(second));
        Assert.Equal(2, PreviewGenerator.LatePreviewQueued);
        // Two frames more than the delay, so a late or repeated capture would also be recorded.
        EngineLoop.RunFrames(4);

        // The second capture is shifted by one offset because the first was still queued when it
        // began; at the same place each would appear in the other's image.
        Assert.Equal([generator.previewPosition, generator.previewPosition + generator.latePreviewOffset], placed);
        Assert.Equal([start + 2, start + 2], arrived);
        Assert.Equal(0, PreviewGenerator.LatePreviewQueued);
        Assert.Null(GameObject.Find("Preview dummy"));
    }

    [Fact]
    public void Timing_without_a_counter_keeps_the_counter_and_seconds_wait_in_game_time()
    {
        var arrived = new List<float>();
        // The second SetTiming call omits the counter and must leave the 0.5 from the first in
        // force.
        var generator = new PreviewGenerator().SetTiming(CaptureTiming.NextSecond, 0.5f).SetTiming(CaptureTiming.NextSecond).OnCaptured(_ => arrived.Add(Time.time));

        generator.CreatePreview(Cube());
        EngineLoop.RunFrames(60);

        Assert.Equal(0.5f, generator.timingCounter);
        // Compares the clock itself, not a difference, so it relies on game time being near zero
        // when the test starts. One decimal leaves room for the capture falling on a whole frame.
        Assert.Equal(0.5f, Assert.Single(arrived), 1);
    }

    [Fact]
    public void A_throwing_hook_still_puts_the_object_back_and_lowers_the_count()
    {
        GameObject cube = Cube();
        var generator = new PreviewGenerator().OnPreCaptured(_ => throw new InvalidOperationException("hook"));

        // Without a clone the real object has been moved when the hook throws, so the exception
        // may only leave after the object is back and the count is lowered.
        Assert.Throws<InvalidOperationException>(() => generator.CreatePreview(cube, clone: false));

        Assert.Equal(Home, cube.transform.position);
        Assert.Equal(0, PreviewGenerator.LatePreviewQueued);
        Assert.Null(GameObject.Find("Preview generator camera"));
        Assert.Null(GameObject.Find("Preview dummy"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flat_object_seen_edge_on_gives_no_preview_with_a_warning(bool clone)
    {
        GameObject quad = Primitives.Create(PrimitiveType.Quad, "Quad");
        // A quad is flat along its own z, so a turn of 90 degrees about y leaves its bounds
        // without width, and there is no image to size.
        quad.transform.SetPositionAndRotation(Home, Quaternion.Euler(0f, 90f, 0f));
        var received = new List<Texture2D?>();
        using var log = new LogCapture();

        Assert.Null(new PreviewGenerator().OnCaptured(received.Add).CreatePreview(quad, clone));

        // The callback is still told, once and with null, so a waiting caller is not left hanging.
        Assert.Equal([null], received);
        Assert.Single(log.Warnings, w => w.StartsWith("No preview of Quad"));
        Assert.Equal(Home, quad.transform.position);
        // Inactive objects are searched too, so a clone that was merely hidden would be counted
        // beside the quad.
        Assert.Single(EngineObject.FindObjectsOfType<MeshRenderer>(true));
        Assert.Equal(0, PreviewGenerator.LatePreviewQueued);
    }

    [Fact]
    public void An_object_without_an_enabled_renderer_gives_none_to_the_callback()
    {
        GameObject cube = Cube();
        cube.GetComponent<MeshRenderer>()!.enabled = false;
        var received = new List<Texture2D?>();

        Assert.Null(new PreviewGenerator().OnCaptured(received.Add).CreatePreview(cube));
        // A null object is accepted and gives null instead of throwing.
        Assert.Null(new PreviewGenerator().CreatePreview(null));

        Assert.Equal([null], received);
    }

    [Fact]
    public void A_solid_background_gives_an_rgb_image_of_its_colour_with_the_chosen_filter()
    {
        var generator = new PreviewGenerator { transparentBackground = false, imageFilterMode = FilterMode.Bilinear };

        Texture2D preview = generator.CreatePreview(Cube())!;

        Assert.Equal((TextureFormat.RGB24, FilterMode.Bilinear), (preview.format, preview.filterMode));
        // The image format stores no alpha, so each pixel reads back as fully opaque.
        Assert.Equal(new Color32(76, 76, 76, 255), preview.GetPixels32()[0]);
    }

    [Fact]
    public void Copying_to_the_clipboard_only_says_it_works_in_the_editor()
    {
        PreviewGenerator.Default.CaptureToClipboard(Cube());

        Assert.Contains("Only works in Editor", Messages);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void The_post_process_passes_the_camera_image_through_its_material_while_on(bool on, float green)
    {
        // The camera clears a small target to white, so the pixel read back is white times the
        // material colour: green 0.5 when the effect is on and 1 when it is off.
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.white;
        camera.targetTexture = new RenderTexture(4, 4, 0);
        CameraPostProcess post = camera.gameObject.AddComponent<CameraPostProcess>();
        (post.isOn, post.material) = (on, new Material(Shader.Unlit) { color = new Color(1f, 0.5f, 1f, 1f) });

        camera.Render();

        // ReadPixels copies from the active render texture. This is static state, so it is set
        // back to null after the read.
        RenderTexture.active = camera.targetTexture;
        var read = new Texture2D(4, 4);
        read.ReadPixels(new Rect(0f, 0f, 4f, 4f), 0, 0);
        RenderTexture.active = null;
        Assert.Equal(green, read.GetPixel(2, 2).g, 2);
    }
}
