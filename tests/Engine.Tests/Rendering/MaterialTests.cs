namespace Velocrant.Engine.Tests.Rendering;

public class MaterialTests : EngineTest
{
    [Fact]
    public void A_new_material_is_white_untextured_and_in_its_shaders_queue()
    {
        var material = new Material(Shader.Lit);

        Assert.Equal(Color.white, material.color);
        Assert.Null(material.mainTexture);
        Assert.Equal(Vector2.one, material.mainTextureScale);
        Assert.Equal(Shader.GeometryQueue, material.renderQueue);
        Assert.True(material.HasProperty("_Color"));
        Assert.False(material.HasProperty("_WaterOpacity"));
        Assert.Equal(Shader.TransparentQueue, new Material(Shader.Sprite).renderQueue);
    }

    [Fact]
    public void A_glass_material_is_blended_and_fully_opaque_until_its_water_opacity_is_set()
    {
        var glass = new Material(Shader.Find("Glass")!);

        Assert.Same(Shader.Glass, glass.shader);
        Assert.Equal(Shader.TransparentQueue, glass.renderQueue);
        Assert.True(glass.HasProperty("_WaterOpacity"));
        Assert.Equal(1f, glass.GetFloat("_WaterOpacity"));
        Assert.Equal(0f, glass.GetFloat("_Other"));
        Assert.Equal(0f, new Material(Shader.Lit).GetFloat("_WaterOpacity"));

        glass.SetFloat("_WaterOpacity", 0.25f);
        Assert.Equal(0.25f, new Material(glass).GetFloat("_WaterOpacity"));
    }

    [Fact]
    public void Only_pass_0_exists_and_setting_it_makes_the_material_current_for_the_immediate_shapes()
    {
        GUIShapes.CurrentMaterial = null;
        var material = new Material(Shader.Sprite);
        using var errors = new LogCapture();

        Assert.False(material.SetPass(1));
        Assert.Null(GUIShapes.CurrentMaterial);
        Assert.Single(errors.Errors);

        Assert.True(material.SetPass(0));
        Assert.Same(material, GUIShapes.CurrentMaterial);
        EngineObject.DestroyImmediate(material);
        Assert.Null(GUIShapes.CurrentMaterial);
    }

    [Fact]
    public void Named_values_are_kept_by_name_and_by_id()
    {
        var material = new Material(Shader.Lit);
        int opacity = Shader.PropertyToID("_WaterOpacity");

        material.SetFloat(opacity, 0.4f);
        material.SetTextureOffset("_MainTex", new Vector2(0.5f, 0f));
        material.SetTextureScale("_Detail", new Vector2(2f, 3f));
        material.renderQueue = 3100;

        Assert.Equal(0.4f, material.GetFloat("_WaterOpacity"));
        Assert.True(material.HasProperty(opacity));
        Assert.Equal(new Vector2(0.5f, 0f), material.mainTextureOffset);
        Assert.Equal(new Vector4(1f, 1f, 0.5f, 0f), material.GetVector("_MainTex_ST"));
        Assert.Equal(new Vector2(2f, 3f), material.GetTextureScale("_Detail"));
        Assert.Equal(Vector2.zero, material.GetTextureOffset("_Detail"));
        Assert.Equal(3100, material.renderQueue);
        material.renderQueue = -1;
        Assert.Equal(Shader.GeometryQueue, material.renderQueue);
    }

    [Fact]
    public void Copies_do_not_share_values()
    {
        var source = new Material(Shader.Unlit) { color = Color.red };
        source.EnableKeyword("_FOG");

        var copy = new Material(source);
        Material clone = EngineObject.Instantiate(source);
        copy.color = Color.blue;
        clone.SetFloat("_Glow", 2f);

        Assert.Equal(Color.red, source.color);
        Assert.Equal(0f, source.GetFloat("_Glow"));
        Assert.Equal(Color.red, clone.color);
        Assert.Same(Shader.Unlit, copy.shader);
        Assert.True(copy.IsKeywordEnabled("_FOG"));
    }

    [Fact]
    public void A_renderers_own_material_is_made_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(Shader.Lit) { name = "paint" };
        MeshRenderer a = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        MeshRenderer b = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        Material own = a.material!;
        own.color = Color.green;

        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal("paint (Instance)", own.name);
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void An_instantiated_object_keeps_its_mesh_materials_and_blocks()
    {
        GameObject template = GameObject.CreateTemplate("crate", go =>
        {
            go.AddComponent<MeshFilter>().sharedMesh = Primitives.GetMesh(PrimitiveType.Cube);
            MeshRenderer r = go.AddComponent<MeshRenderer>();
            r.sharedMaterial = new Material(Shader.Lit) { name = "wood" };
            var block = new MaterialPropertyBlock();
            block.SetColor("_Color", Color.yellow);
            r.SetPropertyBlock(block);
            r.sortingOrder = 4;
        });

        GameObject copy = EngineObject.Instantiate(template);

        MeshRenderer renderer = copy.GetComponent<MeshRenderer>()!;
        Assert.Same(Primitives.GetMesh(PrimitiveType.Cube), copy.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal("wood", renderer.sharedMaterial!.name);
        Assert.Equal(4, renderer.sortingOrder);
        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read);
        Assert.Equal(Color.yellow, read.GetColor("_Color"));
    }

    [Fact]
    public void A_filters_own_mesh_is_a_copy_of_the_shared_one()
    {
        var filter = new GameObject("shape").AddComponent<MeshFilter>();
        filter.sharedMesh = Primitives.GetMesh(PrimitiveType.Quad);

        Mesh own = filter.mesh;
        own.vertices = own.vertices.Select(v => v * 2f).ToArray();

        Assert.Same(own, filter.mesh);
        Assert.Same(own, filter.sharedMesh);
        Assert.Equal(new Vector3(1f, 1f, 0f), Primitives.GetMesh(PrimitiveType.Quad).bounds.size);
    }

    [Fact]
    public void Unknown_shaders_and_sorting_layers_are_errors()
    {
        Assert.Null(Shader.Find("Fancy/Water"));
        Assert.Same(Shader.Lit, Shader.Find("Lit"));
        var renderer = new GameObject("r").AddComponent<MeshRenderer>();
        renderer.sortingLayerName = "Foreground";

        Assert.Equal(Renderer.DefaultSortingLayerName, renderer.sortingLayerName);
        Assert.Equal(2, Errors.Count);
    }
}
