using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class RenderingComponentTests : DataTest, IDisposable
{
    private readonly float _shadowDistance = QualitySettings.shadowDistance;

    void IDisposable.Dispose()
    {
        QualitySettings.shadowDistance = _shadowDistance;
        Shader.SetGlobalTexture(ToonWaterScripts.NormalsTextureName, null);
        Dispose();
    }

    private static MeshRenderer Quad(string name, int slots = 1)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.GetMesh(PrimitiveType.Quad);
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = [.. Enumerable.Range(0, slots).Select(_ => new Material(Shader.Unlit))];
        return renderer;
    }

    private static TextureRunner Runner(MeshRenderer renderer, Vector2 speed, int matIndex = -1)
    {
        renderer.gameObject.SetActive(false);
        TextureRunner runner = renderer.gameObject.AddComponent<TextureRunner>();
        (runner.speed, runner.matIndex) = (speed, matIndex);
        renderer.gameObject.SetActive(true);
        return runner;
    }

    [Fact]
    public void A_still_texture_runner_never_touches_its_renderer()
    {
        MeshRenderer renderer = Quad("still");
        TextureRunner runner = Runner(renderer, Vector2.zero);
        EngineLoop.RunFrames(10);
        Assert.False(renderer.HasPropertyBlock());
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), runner.curr);
    }

    [Fact]
    public void A_running_texture_moves_its_offset_by_speed_times_time_without_wrapping()
    {
        MeshRenderer renderer = Quad("water");
        Runner(renderer, new Vector2(1f, 0f));
        var block = new MaterialPropertyBlock();

        EngineLoop.RunFrames(60);
        renderer.GetPropertyBlock(block);
        Assert.Equal(1f, block.GetVector("_MainTex_ST").z, 1e-4f);
        EngineLoop.RunFrames(30);
        renderer.GetPropertyBlock(block);
        Assert.Equal(1.5f, block.GetVector("_MainTex_ST").z, 1e-4f);
    }

    [Fact]
    public void A_material_index_changes_only_that_slot_s_block()
    {
        MeshRenderer renderer = Quad("two slots", slots: 2);
        Runner(renderer, new Vector2(0f, 2f), matIndex: 1);
        EngineLoop.RunFrames(3);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, 0);
        Assert.True(block.isEmpty);
        renderer.GetPropertyBlock(block, 1);
        Assert.Equal(0.1f, block.GetVector("_MainTex_ST").w, 1e-4f);
        renderer.GetPropertyBlock(block);
        Assert.True(block.isEmpty);
    }

    [Fact]
    public void Inherited_sorting_adds_the_offsets_to_the_parent_canvas_or_renderer()
    {
        Canvas canvas = UiBuilder.Canvas(sortingOrder: 5);
        MeshRenderer child = Quad("child");
        child.transform.SetParent(canvas.transform, false);
        Inherit(child.gameObject, InheritSorting.ParentType.Canvas, offsetOrder: 2);
        Assert.Equal(7, child.sortingOrder);

        MeshRenderer parent = Quad("parent");
        parent.sortingOrder = 3;
        MeshRenderer below = Quad("below");
        below.transform.SetParent(parent.transform, false);
        var holder = new GameObject("holder");
        holder.transform.SetParent(parent.transform, false);
        Inherit(holder, InheritSorting.ParentType.Renderer, offsetOrder: -1, targets: [below]);
        Assert.Equal((3, 2), (parent.sortingOrder, below.sortingOrder));
    }

    [Fact]
    public void Under_a_nested_canvas_that_does_not_override_sorting_nothing_changes()
    {
        Canvas root = UiBuilder.Canvas(sortingOrder: 5);
        var nested = new GameObject("nested");
        nested.transform.SetParent(root.transform, false);
        nested.AddComponent<Canvas>();
        MeshRenderer child = Quad("child");
        child.transform.SetParent(nested.transform, false);
        Inherit(child.gameObject, InheritSorting.ParentType.Canvas, offsetOrder: 2);
        Assert.Equal(0, child.sortingOrder);
    }

    private static void Inherit(GameObject host, InheritSorting.ParentType type, int offsetOrder, Renderer[]? targets = null)
    {
        host.SetActive(false);
        InheritSorting inherit = host.AddComponent<InheritSorting>();
        (inherit.parentType, inherit.offsetOrder) = (type, offsetOrder);
        if (targets is not null) inherit.manualRenderers = targets;
        host.SetActive(true);
    }

    [Fact]
    public void Shadow_distance_changers_enabled_and_disabled_in_the_same_order_leave_the_first_one_s_distance()
    {
        ShadowDistanceChanger first = Changer(100f), second = Changer(50f);
        first.enabled = true;
        second.enabled = true;
        Assert.Equal(50f, QualitySettings.shadowDistance);
        first.enabled = false;
        second.enabled = false;
        Assert.Equal(100f, QualitySettings.shadowDistance);

        static ShadowDistanceChanger Changer(float distance)
        {
            ShadowDistanceChanger changer = new GameObject("changer").AddComponent<ShadowDistanceChanger>();
            changer.enabled = false;
            changer.distance = distance;
            return changer;
        }
    }

    [Fact]
    public void Toon_water_without_a_shader_only_sets_the_depth_flags()
    {
        Camera camera = WaterCamera(null);
        EngineLoop.RunFrames(2);
        Assert.Equal(DepthTextureMode.Depth, camera.depthTextureMode);
        Assert.Equal(0, camera.transform.childCount);
        Assert.Null(Shader.GetGlobalTexture(ToonWaterScripts.NormalsTextureName));
    }

    [Fact]
    public void Toon_water_draws_normals_into_a_camera_sized_global_texture_and_releases_both_when_destroyed()
    {
        Camera camera = WaterCamera(Shader.Find(Shader.NormalsName));
        camera.depth = 3f;
        EngineLoop.RunFrames(1);
        ToonWaterScripts water = camera.GetComponent<ToonWaterScripts>()!;

        RenderTexture texture = water.renderTexture!;
        Assert.Same(texture, Shader.GetGlobalTexture(ToonWaterScripts.NormalsTextureName));
        Assert.Equal((camera.pixelWidth, camera.pixelHeight, 24), (texture.width, texture.height, texture.depth));
        Camera normals = camera.transform.Find(ToonWaterScripts.NormalsCameraName)!.GetComponent<Camera>()!;
        Assert.Same(water.cloneCamera, normals);
        Assert.Equal((2f, texture, camera.transform.position), (normals.depth, normals.targetTexture, normals.transform.position));
        Assert.Same(Shader.Normals, normals.ReplacementShader);

        EngineObject.Destroy(water);
        EngineLoop.RunFrames(1);
        Assert.False(normals);
        Assert.False(texture);
        Assert.Null(Shader.GetGlobalTexture(ToonWaterScripts.NormalsTextureName));
    }

    private static Camera WaterCamera(Shader? shader)
    {
        var go = new GameObject("camera");
        go.transform.position = new Vector3(1f, 2f, 3f);
        go.SetActive(false);
        Camera camera = go.AddComponent<Camera>();
        ToonWaterScripts water = go.AddComponent<ToonWaterScripts>();
        (water.depthTextureMode, water.normalsShader) = (DepthTextureMode.Depth, shader);
        go.SetActive(true);
        return camera;
    }
}
