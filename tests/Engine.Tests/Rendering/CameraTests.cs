using Velocrant.Engine.Tests.Math;

namespace Velocrant.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    public static TheoryData<bool, float, float, float, float> Lenses => new()
    {
        // orthographic, viewport x, y, width, height
        { false, 0f, 0f, 1f, 1f },
        { false, 0.25f, 0.1f, 0.5f, 0.6f },
        { true, 0f, 0f, 1f, 1f },
        { true, 0.5f, 0.5f, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Lenses))]
    public void World_to_screen_and_back_returns_the_point(bool orthographic, float x, float y, float w, float h)
    {
        Camera camera = TurnedCamera(orthographic);
        camera.rect = new Rect(x, y, w, h);
        var points = new[] { new Vector3(0.5f, 1.5f, 4f), new Vector3(-2f, -1f, 9f), new Vector3(3f, 0.2f, 2.5f) };

        foreach (Vector3 p in points)
        {
            Vector3 screen = camera.WorldToScreenPoint(p);
            MathAssert.Near(p, camera.ScreenToWorldPoint(screen), 1e-3f);
            MathAssert.Near(p, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(p)), 1e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(Lenses))]
    public void A_ray_through_a_screen_point_hits_the_world_point_it_came_from(bool orthographic, float x, float y, float w, float h)
    {
        Camera camera = TurnedCamera(orthographic);
        camera.rect = new Rect(x, y, w, h);
        var target = new Vector3(1.2f, 0.4f, 6f);

        Ray ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));

        Assert.Equal(1f, ray.direction.magnitude, 4);
        Vector3 toTarget = target - ray.origin;
        float along = Vector3.Dot(toTarget, ray.direction);
        MathAssert.Near(target, ray.GetPoint(along), 1e-3f);
        Assert.Equal(camera.nearClipPlane, camera.WorldToViewportPoint(ray.origin).z, 3);
    }

    [Fact]
    public void The_view_looks_along_plus_z_with_plus_x_to_the_right_and_z_as_the_distance()
    {
        Camera camera = NewCamera();

        Vector3 ahead = camera.WorldToViewportPoint(new Vector3(0f, 0f, 5f));
        Vector3 right = camera.WorldToViewportPoint(new Vector3(1f, 0f, 5f));
        Vector3 up = camera.WorldToViewportPoint(new Vector3(0f, 1f, 5f));

        MathAssert.Near(new Vector3(0.5f, 0.5f, 5f), ahead);
        Assert.True(right.x > 0.5f);
        Assert.True(up.y > 0.5f);
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        MathAssert.Near(new Vector3(Screen.width / 2f, Screen.height / 2f, 5f), screen);
    }

    [Fact]
    public void Orthographic_size_is_half_the_height_and_the_aspect_follows_the_pixels()
    {
        Camera camera = NewCamera();
        camera.orthographic = true;
        camera.orthographicSize = 3f;
        camera.rect = new Rect(0f, 0f, 0.5f, 1f);

        Assert.Equal(Screen.width * 0.5f / Screen.height, camera.aspect, 5);
        MathAssert.Near(new Vector3(0f, 3f, 10f), camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f)));
        MathAssert.Near(new Vector3(-3f * camera.aspect, -3f, 1f), camera.ViewportToWorldPoint(new Vector3(0f, 0f, 1f)));
    }

    [Fact]
    public void Frustum_corners_run_bottom_left_top_left_top_right_bottom_right_at_the_distance()
    {
        Camera camera = NewCamera();
        camera.fieldOfView = 90f;
        camera.aspect = 2f;
        var corners = new Vector3[4];

        camera.CalculateFrustumCorners(new Rect(0f, 0f, 1f, 1f), 3f, Camera.MonoOrStereoscopicEye.Mono, corners);

        MathAssert.Near(new Vector3(-6f, -3f, 3f), corners[0]);
        MathAssert.Near(new Vector3(-6f, 3f, 3f), corners[1]);
        MathAssert.Near(new Vector3(6f, 3f, 3f), corners[2]);
        MathAssert.Near(new Vector3(6f, -3f, 3f), corners[3]);
        Assert.Equal(90f, Camera.HorizontalToVerticalFieldOfView(Camera.VerticalToHorizontalFieldOfView(90f, 2f), 2f), 3);
    }

    [Fact]
    public void Main_is_the_first_live_camera_tagged_main_camera()
    {
        Camera other = NewCamera();
        Camera first = NewCamera();
        first.tag = Camera.MainCameraTag;
        Camera second = NewCamera();
        second.tag = Camera.MainCameraTag;

        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
        EngineObject.DestroyImmediate(second.gameObject);
        Assert.Null(Camera.main);
        Assert.Equal([other], Camera.allCameras);
    }

    [Fact]
    public void A_target_texture_sets_the_pixel_rect_and_the_aspect()
    {
        Camera camera = NewCamera();
        camera.targetTexture = new RenderTexture(200, 100, 16);
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);

        Assert.Equal(new Rect(100f, 0f, 100f, 100f), camera.pixelRect);
        Assert.Equal(1f, camera.aspect);
    }

    [Fact]
    public void CopyFrom_takes_the_settings_the_pose_and_the_layer()
    {
        Camera source = TurnedCamera(orthographic: true);
        source.gameObject.layer = 5;
        source.depth = 3f;
        source.backgroundColor = Color.red;
        Camera copy = NewCamera();

        copy.CopyFrom(source);

        Assert.True(copy.orthographic);
        Assert.Equal(3f, copy.depth);
        Assert.Equal(Color.red, copy.backgroundColor);
        Assert.Equal(5, copy.gameObject.layer);
        MathAssert.Near(source.transform.position, copy.transform.position);
        MathAssert.Near(source.worldToCameraMatrix, copy.worldToCameraMatrix);
    }

    private static Camera NewCamera() => new GameObject("camera").AddComponent<Camera>();

    private static Camera TurnedCamera(bool orthographic)
    {
        Camera camera = NewCamera();
        camera.orthographic = orthographic;
        camera.transform.position = new Vector3(1f, 2f, -3f);
        camera.transform.rotation = Quaternion.Euler(10f, 20f, 5f);
        return camera;
    }
}
