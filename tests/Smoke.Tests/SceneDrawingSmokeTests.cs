namespace Velocrant.Smoke.Tests;

/// <summary>
/// Culled and gathered drawing in a real window: what each frame shows follows the scene of that frame. Cubes of one
/// unlit material, coloured by their property blocks, stand in a row in front of an orthographic camera that draws
/// into a 64 x 64 target, ten units across.
/// </summary>
public sealed class SceneDrawingSmokeTests : IDisposable
{
    private readonly string _error;
    private readonly Material _paint = new(Shader.Unlit);
    private readonly RenderTexture _target = new(64, 64, 24) { name = "view" };

    public SceneDrawingSmokeTests()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        WindowHost.Open(320, 240, "scene drawing", out _error);
        EngineLoop.Headless = false;
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.black;
        camera.transform.position = new Vector3(0f, 0f, -5f);
        camera.targetTexture = _target;
    }

    public void Dispose()
    {
        EngineLoop.Headless = true;
        WindowHost.Close();
        EngineLoop.Reset();
    }

    [WindowFact]
    public void A_culled_cube_brought_into_view_a_still_cube_moved_one_destroyed_and_one_switched_off_each_show_in_the_next_frame()
    {
        Assert.True(WindowHost.IsOpen, _error);
        GameObject red = Cube(Color.red, new Vector3(-3f, 0f, 0f));
        GameObject green = Cube(Color.green, new Vector3(0f, 0f, 0f));
        GameObject blue = Cube(Color.blue, new Vector3(3f, 0f, 0f));
        GameObject yellow = Cube(Color.yellow, new Vector3(30f, 0f, 0f));
        Frame();
        Frame();
        Assert.Equal([Color.red, Color.green, Color.blue, Color.black], Seen((-3f, 0f), (0f, 0f), (3f, 0f), (0f, 3f)));
        // The still cubes were drawn together, never as meshes of their own.
        Assert.False(green.GetComponent<MeshFilter>()!.sharedMesh!.GpuCopy is GpuMesh { IsLive: true });

        yellow.transform.position = new Vector3(0f, 3f, 0f);
        Frame();
        Assert.Equal([Color.yellow, Color.green], Seen((0f, 3f), (0f, 0f)));

        green.transform.position = new Vector3(0f, -3f, 0f);
        Frame();
        Assert.Equal([Color.black, Color.green, Color.red], Seen((0f, 0f), (0f, -3f), (-3f, 0f)));

        EngineObject.DestroyImmediate(blue);
        red.GetComponent<MeshRenderer>()!.enabled = false;
        Frame();
        Assert.Equal([Color.black, Color.black, Color.yellow, Color.green], Seen((3f, 0f), (-3f, 0f), (0f, 3f), (0f, -3f)));
    }

    private GameObject Cube(Color color, Vector3 position)
    {
        GameObject cube = Primitives.Create(PrimitiveType.Cube);
        cube.transform.position = position;
        var renderer = cube.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = _paint;
        var block = new MaterialPropertyBlock();
        block.SetColor(Shader.ColorId, color);
        renderer.SetPropertyBlock(block);
        return cube;
    }

    private static void Frame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    /// <summary>The colours at world points (x, y) of the plane the cubes stand in.</summary>
    private Color[] Seen(params (float X, float Y)[] points)
    {
        Color32[] pixels = RenderPipeline.ReadWhole(_target);
        return Array.ConvertAll(points, p =>
        {
            Color32 c = pixels[(int)((p.Y + 5f) * 6.4f) * _target.width + (int)((p.X + 5f) * 6.4f)];
            return (Color)new Color32(c.r, c.g, c.b, 255);
        });
    }
}
