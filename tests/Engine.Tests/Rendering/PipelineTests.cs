namespace Velocrant.Engine.Tests.Rendering;

/// <summary>What the pipeline asks of the device in a drawn frame, seen through a recording device.</summary>
public sealed class PipelineTests : EngineTest, IDisposable
{
    private readonly RecordingDevice _device = new();
    private readonly Mesh _mesh = new() { name = "tri", vertices = [Vector3.zero, Vector3.up, Vector3.right], triangles = [0, 1, 2] };

    public PipelineTests()
    {
        RenderPipeline.Device = _device;
        EngineLoop.Headless = false;
    }

    void IDisposable.Dispose()
    {
        RenderPipeline.Device = HeadlessDevice.Instance;
        EngineLoop.Headless = true;
        Dispose();
    }

    [Fact]
    public void A_frame_draws_target_cameras_then_screen_cameras_by_depth_then_canvases_then_lines_and_shows_at_its_end()
    {
        Camera late = NewCamera("late", depth: 5f);
        Camera early = NewCamera("early", depth: -1f);
        Camera toTexture = NewCamera("texture", depth: 10f);
        toTexture.targetTexture = new RenderTexture(8, 8, 0) { name = "rt" };
        NewCamera("off", depth: 0f).enabled = false;
        late.tag = Camera.MainCameraTag;
        RenderPipeline.CanvasStep += Paint;
        Debug.DrawLine(Vector3.zero, Vector3.one);
        try
        {
            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        }
        finally
        {
            RenderPipeline.CanvasStep -= Paint;
        }

        Assert.Equal(
            ["begin frame", "camera on rt", "end camera", "camera on screen", "end camera", "camera on screen", "end camera",
             "begin screen", "screen triangles 2", "end screen", "lines 1", "end frame"],
            _device.Events);
        Assert.Equal(early.projectionMatrix, _device.Passes[1].Projection);
        Assert.Empty(DebugLines.Active);

        static void Paint(ScreenPainter painter) => painter.DrawRect(new Rect(0f, 0f, 10f, 10f), Color.red);
    }

    [Fact]
    public void Without_a_screen_camera_the_screen_is_cleared()
    {
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        CameraPass clear = Assert.Single(_device.Passes);
        Assert.Null(clear.Target);
        Assert.Equal(CameraClearFlags.SolidColor, clear.Clear);
    }

    [Fact]
    public void Cameras_draw_only_live_renderers_on_the_layers_they_cull_in()
    {
        Camera camera = NewCamera("camera", 0f);
        camera.cullingMask = 1 << 3;
        Drawer("on layer 3", layer: 3);
        Drawer("on layer 0", layer: 0);
        Drawer("switched off", layer: 3).enabled = false;
        Drawer("inactive", layer: 3).gameObject.SetActive(false);

        RenderPipeline.RenderCamera(camera);

        Assert.Equal(["tri/0 on layer 3"], _device.DrawNames);
    }

    [Fact]
    public void Opaque_draws_come_first_in_order_then_blended_ones_by_sorting_order_and_from_far_to_near()
    {
        Camera camera = NewCamera("camera", 0f);
        Drawer("near glass", z: 2f, blended: true);
        Drawer("wall", z: 9f);
        Drawer("far glass", z: 8f, blended: true);
        Drawer("floor", z: 1f);
        Drawer("front label", z: 9f, blended: true).sortingOrder = 1;

        RenderPipeline.RenderCamera(camera);

        Assert.Equal(["tri/0 wall", "tri/0 floor", "tri/0 far glass", "tri/0 near glass", "tri/0 front label"], _device.DrawNames);
    }

    [Fact]
    public void Each_submesh_draws_with_its_material_and_extra_materials_draw_the_last_submesh_again()
    {
        Camera camera = NewCamera("camera", 0f);
        var mesh = new Mesh { name = "two", vertices = [Vector3.zero, Vector3.up, Vector3.right], subMeshCount = 2 };
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 2, 1], 1);
        MeshRenderer renderer = Drawer("a");
        renderer.GetComponent<MeshFilter>()!.sharedMesh = mesh;
        renderer.sharedMaterials = [Named("a"), null!, Named("c")];

        RenderPipeline.RenderCamera(camera);

        Assert.Equal(["two/0 a", "two/1 c"], _device.DrawNames);
        Assert.True(renderer.isVisible);
    }

    [Fact]
    public void A_slot_block_replaces_the_renderer_block_in_that_slot_only()
    {
        Camera camera = NewCamera("camera", 0f);
        MeshRenderer renderer = Drawer("a");
        renderer.sharedMaterials = [Named("a"), Named("b")];
        var whole = new MaterialPropertyBlock();
        whole.SetColor("_Color", Color.red);
        var slot = new MaterialPropertyBlock();
        slot.SetColor("_Color", Color.blue);
        renderer.SetPropertyBlock(whole);
        renderer.SetPropertyBlock(slot, 1);
        whole.SetColor("_Color", Color.green);

        RenderPipeline.RenderCamera(camera);

        Assert.Equal(Color.red, _device.Draws[0].Block!.GetColor("_Color"));
        Assert.Equal(Color.blue, _device.Draws[1].Block!.GetColor("_Color"));
        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read, 1);
        Assert.Equal(Color.blue, read.GetColor("_Color"));
    }

    [Fact]
    public void A_one_frame_mesh_is_drawn_in_its_frame_only_and_only_by_its_camera()
    {
        Camera first = NewCamera("first", 0f);
        Camera second = NewCamera("second", 1f);
        Graphics.DrawMesh(_mesh, Matrix4x4.Translate(new Vector3(0f, 0f, 5f)), Named("once"), 0, second);

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(["tri/0 once"], _device.DrawNames);
        Assert.Equal(["begin frame", "camera on screen", "end camera", "camera on screen", "draw tri", "end camera"], _device.Events.Take(6));
        Assert.NotNull(first);
    }

    [Theory]
    [InlineData(Shader.UnlitName)]
    [InlineData(Shader.NormalsName)]
    public void A_replacement_shader_draws_the_materials_whose_tag_matches_in_its_place(string replacement)
    {
        Camera camera = NewCamera("camera", 0f);
        Drawer("solid");
        Drawer("glass", blended: true).sharedMaterial!.shader = Shader.Sprite;
        Shader shader = Shader.Find(replacement)!;

        camera.RenderWithShader(shader, "RenderType");

        DrawItem only = Assert.Single(_device.Draws);
        Assert.Equal("solid", only.Material.name);
        Assert.Same(shader, only.Shader);
        Assert.Null(camera.ReplacementShader);
    }

    [Fact]
    public void A_post_image_hook_gets_the_camera_image_and_the_camera_target()
    {
        Camera camera = NewCamera("camera", 0f);
        camera.rect = new Rect(0f, 0f, 0.5f, 0.5f);
        PostImage hook = camera.gameObject.AddComponent<PostImage>();

        RenderPipeline.RenderCamera(camera);

        Assert.Equal((Screen.width / 2, Screen.height / 2), (hook.Source!.width, hook.Source.height));
        Assert.True(hook.Called);
        Assert.Null(hook.Destination);
        Assert.Equal($"blit TempBuffer to screen at 0,0,{Screen.width / 2},{Screen.height / 2}", _device.Events[^1]);
        Assert.Equal("camera on TempBuffer", _device.Events[0]);
    }

    [Fact]
    public void Debug_lines_last_their_duration()
    {
        Debug.DrawLine(Vector3.zero, Vector3.one, Color.red, 0.1f);
        Debug.DrawRay(Vector3.zero, Vector3.up);

        EngineLoop.RunFrame(0.05f);
        Assert.Single(DebugLines.Active);
        EngineLoop.RunFrame(0.06f);
        Assert.Empty(DebugLines.Active);
    }

    [Fact]
    public void Wire_gizmos_become_lines_in_the_gizmo_space()
    {
        Gizmos.matrix = Matrix4x4.Translate(new Vector3(10f, 0f, 0f));
        try
        {
            Gizmos.DrawWireCube(Vector3.zero, Vector3.one * 2f);
        }
        finally
        {
            Gizmos.matrix = Matrix4x4.identity;
        }

        Assert.Equal(12, DebugLines.Active.Count);
        Assert.All(DebugLines.Active, l => Assert.InRange(l.Start.x, 9f, 11f));
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(-5f, false)]
    [InlineData(0.1f, false)]
    public void A_world_canvas_is_drawn_in_front_of_its_camera_and_not_mirrored_from_behind_it(float z, bool drawn)
    {
        Camera camera = NewCamera("main", depth: 0f);
        camera.tag = Camera.MainCameraTag;
        var sign = new GameObject("Sign", typeof(RectTransform));
        sign.transform.position = new Vector3(0f, 0f, z);
        sign.transform.localScale = Vector3.one * 0.01f;
        Canvas canvas = sign.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = camera;
        ((RectTransform)sign.transform).sizeDelta = new Vector2(100, 100);
        var face = new GameObject("Face", typeof(RectTransform));
        face.transform.SetParent(sign.transform, false);
        face.AddComponent<Image>();

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(drawn, _device.Events.Contains("screen triangles 2"));
    }

    private static Camera NewCamera(string name, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    private static Material Named(string name) => new(Shader.Lit) { name = name };

    private MeshRenderer Drawer(string material, int layer = 0, float z = 5f, bool blended = false)
    {
        var go = new GameObject(material) { layer = layer };
        go.transform.position = new Vector3(0f, 0f, z);
        go.AddComponent<MeshFilter>().sharedMesh = _mesh;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Named(material);
        if (blended) renderer.sharedMaterial.renderQueue = Shader.TransparentQueue;
        return renderer;
    }

    private sealed class PostImage : Behaviour
    {
        public RenderTexture? Source { get; private set; }

        public RenderTexture? Destination { get; private set; }

        public bool Called { get; private set; }

        protected override void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
            Called = true;
            Source = source;
            Destination = destination;
            Graphics.Blit(source, destination);
        }
    }
}
