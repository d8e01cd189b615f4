using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public sealed class CameraToolsTests : IDisposable
{
    public CameraToolsTests() => EngineLoop.Reset();

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void The_seen_rectangle_is_centred_on_the_camera_with_twice_the_size_high()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        camera.aspect = 2f;
        camera.transform.position = new Vector3(3f, 1f, -10f);

        Rect seen = CameraTools.GetScreenRect(camera);

        Assert.Equal(new Rect(-7f, -4f, 20f, 10f), seen);
        Assert.Equal(seen, CameraTools.GetScreenRect());
    }
}
