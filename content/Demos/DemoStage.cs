namespace Velocrant.Content.Demos;

/// <summary>The camera and sun the 3D demos open with.</summary>
internal static class DemoStage
{
    public static readonly Color Background = new(0.12f, 0.14f, 0.2f);

    /// <summary>A main camera at <paramref name="position"/> pitched down by <paramref name="pitch"/> degrees, and a directional sun.</summary>
    public static Camera CameraAndSun(Vector3 position, float pitch)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.rotation = Quaternion.Euler(pitch, 0, 0);
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.Euler(50, -30, 0);
        sun.AddComponent<Light>().type = LightType.Directional;
        return camera;
    }
}
