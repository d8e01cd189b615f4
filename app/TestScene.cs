namespace Velocrant.App;

/// <summary>
/// A small lit scene for checking the window (--test-scene): a red cube turning on a plane, a blue sphere and a
/// yellow sprite, seen from a camera in front of them under one sun.
/// </summary>
public static class TestScene
{
    public const int Index = 0;
    public const string Name = "Test";

    public static readonly Vector3 CameraPosition = new(0f, 2.2f, -6f);
    public static readonly Vector3 LookTarget = new(0f, 0.7f, 0f);
    public static readonly Vector3 CubePosition = new(-1.6f, 0.6f, 0f);
    public static readonly Vector3 SpherePosition = new(1.6f, 0.7f, 0f);
    public static readonly Vector3 SpritePosition = new(0f, 2.3f, 1f);
    public static readonly Color CubeColor = new(0.9f, 0.15f, 0.1f);
    public static readonly Color SphereColor = new(0.15f, 0.3f, 0.95f);
    public static readonly Color SpriteColor = new(1f, 0.85f, 0.1f);
    public static readonly Color Sky = new(0.55f, 0.75f, 0.95f);

    public static void Register() => Scenes.Register(Index, Name, Build);

    public static void Build()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.tag = Camera.MainCameraTag;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Sky;
        camera.transform.position = CameraPosition;
        camera.transform.LookAt(LookTarget);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 0.9f;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);

        Paint(Primitives.Create(PrimitiveType.Plane, "Ground"), new Color(0.45f, 0.6f, 0.4f)).transform.localScale = new Vector3(1.2f, 1f, 1.2f);

        GameObject cube = Paint(Primitives.Create(PrimitiveType.Cube, "Cube"), CubeColor);
        cube.transform.position = CubePosition;
        cube.transform.localScale = Vector3.one * 1.2f;
        cube.AddComponent<Spinner>();

        GameObject sphere = Paint(Primitives.Create(PrimitiveType.Sphere, "Sphere"), SphereColor);
        sphere.transform.position = SpherePosition;
        sphere.transform.localScale = Vector3.one * 1.4f;

        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(Disc(64), new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f), 64f);
        sprite.color = SpriteColor;
        sprite.transform.position = SpritePosition;
    }

    private static GameObject Paint(GameObject go, Color color)
    {
        go.GetComponent<MeshRenderer>()!.material!.color = color;
        return go;
    }

    /// <summary>A white disc on a clear background, tinted by the sprite's colour when drawn.</summary>
    private static Texture2D Disc(int size)
    {
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false) { name = "Disc" };
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = new Vector2(x + 0.5f - r, y + 0.5f - r).magnitude;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01(r - d)));
            }
        }
        texture.Apply();
        return texture;
    }
}
