namespace Velocrant.Engine.Tests.Rendering;

/// <summary>
/// Which renderers a camera asks for draws: those whose world box, as it is in the frame drawn, reaches its view.
/// The camera sits at the origin looking along +z (60 degrees, near 0.3, far 1000).
/// </summary>
public sealed class CullingTests : EngineTest, IDisposable
{
    private readonly RecordingDevice _device = new();
    private readonly Mesh _quad = Square("quad");
    private readonly Camera _camera;

    public CullingTests()
    {
        RenderPipeline.Device = _device;
        EngineLoop.Headless = false;
        _camera = new GameObject("camera").AddComponent<Camera>();
    }

    void IDisposable.Dispose()
    {
        RenderPipeline.Device = HeadlessDevice.Instance;
        EngineLoop.Headless = true;
        Dispose();
    }

    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(0f, 0f, 0.1f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(40f, 0f, 5f, false)]
    [InlineData(-40f, 0f, 5f, false)]
    [InlineData(0f, 40f, 5f, false)]
    [InlineData(0f, -40f, 5f, false)]
    [InlineData(4f, 0f, 5f, true)]
    public void A_renderer_is_drawn_only_when_its_box_reaches_the_view(float x, float y, float z, bool drawn)
    {
        MeshRenderer renderer = Drawer("box", new Vector3(x, y, z));

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(drawn, _device.DrawNames.Contains("quad/0 box"));
        Assert.Equal(drawn, renderer.isVisible);
    }

    [Fact]
    public void A_culled_object_moved_or_scaled_into_view_is_drawn_in_the_next_frame_and_culled_again_when_it_leaves()
    {
        MeshRenderer moved = Drawer("moved", new Vector3(0f, 0f, -5f));
        // Its centre stays out of view; only its grown box reaches in.
        MeshRenderer scaled = Drawer("scaled", new Vector3(12f, 0f, 10f));
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Empty(_device.Draws);

        moved.transform.position = new Vector3(0f, 0f, 5f);
        scaled.transform.localScale = new Vector3(20f, 1f, 1f);
        _device.Clear();
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(["quad/0 moved", "quad/0 scaled"], _device.DrawNames.Order());

        Transform carrier = new GameObject("carrier").transform;
        carrier.position = new Vector3(0f, 0f, -50f);
        moved.transform.SetParent(carrier, false);
        _device.Clear();
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(["quad/0 scaled"], _device.DrawNames);
        Assert.False(moved.isVisible);
    }

    [Fact]
    public void A_skinned_mesh_is_judged_by_where_its_bone_poses_it_not_by_its_rest_box()
    {
        Transform bone = new GameObject("bone").transform;
        SkinnedMeshRenderer skinned = new GameObject("skinned").AddComponent<SkinnedMeshRenderer>();
        Mesh mesh = Square("strip");
        mesh.boneWeights = Enumerable.Repeat(new BoneWeight { boneIndex0 = 0, weight0 = 1f }, mesh.vertexCount).ToArray();
        mesh.bindposes = [Matrix4x4.identity];
        skinned.sharedMesh = mesh;
        skinned.bones = [bone];
        skinned.sharedMaterial = Named("skin");
        skinned.localBounds = new Bounds(Vector3.zero, Vector3.one);

        bone.position = new Vector3(0f, 0f, -5f);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Empty(_device.Draws);

        bone.position = new Vector3(0f, 0f, 5f);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(["strip (Skinned)/0 skin"], _device.DrawNames);
    }

    [Fact]
    public void Each_camera_culls_by_its_own_view_render_textures_included()
    {
        Camera back = new GameObject("back").AddComponent<Camera>();
        back.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        back.targetTexture = new RenderTexture(16, 16, 16) { name = "rt" };
        Drawer("ahead", new Vector3(0f, 0f, 5f));
        Drawer("behind", new Vector3(0f, 0f, -5f));

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(["camera on rt", "draw quad", "end camera", "camera on screen", "draw quad", "end camera"], _device.Events.Skip(1).Take(6));
        Assert.Equal(["quad/0 behind", "quad/0 ahead"], _device.DrawNames);
    }

    [Fact]
    public void Drawing_shaped_to_the_camera_and_one_frame_meshes_are_culled_as_they_should_be()
    {
        // A line's box leaves out its width, so lines are always asked; a one-frame mesh is culled by its own box.
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.sharedMaterial = Named("line");
        line.SetPositions([new Vector3(0f, 0f, -5f), new Vector3(1f, 0f, -5f)]);
        Graphics.DrawMesh(_quad, Matrix4x4.Translate(new Vector3(0f, 0f, 5f)), Named("seen"), 0);
        Graphics.DrawMesh(_quad, Matrix4x4.Translate(new Vector3(0f, 0f, -5f)), Named("unseen"), 0);

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(["Line strip/0 line", "quad/0 seen"], _device.DrawNames);
    }

    [Theory]
    [InlineData(10f, 10f, false, true)]
    [InlineData(-150f, 10f, false, false)]
    [InlineData(10f, 5000f, false, false)]
    [InlineData(10f, 10f, true, true)]
    [InlineData(300f, 10f, true, false)]
    public void A_graphic_off_the_screen_or_outside_its_mask_costs_no_draw_and_no_clip(float x, float y, bool masked, bool drawn)
    {
        Canvas canvas = UiBuilder.Canvas();
        Component parent = canvas;
        if (masked) parent = UiBuilder.Rect(canvas, "mask", Vector2.zero, new Vector2(200f, 200f)).gameObject.AddComponent<RectMask2D>();
        UiBuilder.Rect(parent, "face", new Vector2(x, y), new Vector2(100f, 100f)).gameObject.AddComponent<Image>();

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(drawn, _device.Events.Contains("screen triangles 2"));
        Assert.Equal(drawn && masked, _device.Events.Any(e => e.StartsWith("clip ")));
    }

    private MeshRenderer Drawer(string material, Vector3 position)
    {
        var go = new GameObject(material);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = _quad;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Named(material);
        return renderer;
    }

    private static Material Named(string name) => new(Shader.Lit) { name = name };

    /// <summary>A unit square facing the camera, centred on its object.</summary>
    private static Mesh Square(string name) => new()
    {
        name = name,
        vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        triangles = [0, 1, 2, 0, 2, 3],
    };
}
