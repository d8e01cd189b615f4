using Quorvanta;

namespace Velocrant.Tests.Meshgen;

public class VolumeLightsTests
{
    private readonly VolumeLights _lights;

    public VolumeLightsTests()
    {
        EngineLoop.Reset();
        _lights = new GameObject("Lights").AddComponent<VolumeLights>();
    }

    private T Add<T>(Vector3 at) where T : AVolLight
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(_lights.transform, false);
        go.transform.localPosition = at;
        return go.AddComponent<T>();
    }

    private static byte[] Levels(Texture3D tex) => tex.GetPixels32().Select(static c => c.r).ToArray();

    [Fact]
    public void A_soft_unit_box_fills_its_inner_voxels_and_fades_at_its_faces()
    {
        Add<VolLightBox>(Vector3.zero).localBounds = new Bounds(Vector3.zero, Vector3.one);
        _lights.voxelSize = Vector3.one * 0.25f;
        Texture3D? tex = null;
        var progress = new List<(int, float)>();

        _lights.Bake(ref tex, out Bounds bounds, onBakeProgress: (i, f) => progress.Add((i, f)));

        Assert.Equal((4, 4, 4), (tex!.width, tex.height, tex.depth));
        Assert.Equal(TextureFormat.R8, tex.format);
        Assert.Equal(Vector3.one, bounds.size);
        byte[] levels = Levels(tex);
        Assert.Equal(8, levels.Count(l => l == 255));
        Assert.Equal(56, levels.Count(l => l == 64));
        Assert.Equal((64, 1f), progress[^1]);
        Assert.Equal(Enumerable.Range(0, 64), progress.Take(64).Select(p => p.Item1));
    }

    [Fact]
    public void A_colour_volume_of_the_right_size_gets_the_levels_in_red_and_keeps_its_other_channels()
    {
        Add<VolLightBox>(Vector3.zero).localBounds = new Bounds(Vector3.zero, Vector3.one);
        _lights.voxelSize = Vector3.one * 0.25f;
        Texture3D? grey = null;
        _lights.Bake(ref grey, out _);
        var colour = new Texture3D(4, 4, 4, TextureFormat.RGBA32, false);
        colour.SetPixels32(Enumerable.Repeat(new Color32(9, 10, 11, 12), 64).ToArray());
        Texture3D? tex = colour;

        _lights.Bake(ref tex, out _);

        Assert.Same(colour, tex);
        Assert.Equal(Levels(grey!), Levels(colour));
        Assert.All(colour.GetPixels32(), c => Assert.Equal((10, 11, 12), (c.g, c.b, c.a)));
    }

    [Fact]
    public void Without_lights_one_voxel_is_baked_dark()
    {
        Texture3D? tex = null;

        _lights.Bake(ref tex, out Bounds bounds);

        Assert.Equal((1, 1, 1), (tex!.width, tex.height, tex.depth));
        Assert.Equal(0, tex.GetPixels32()[0].r);
        Assert.Equal(Vector3.zero, bounds.size);
    }

    [Fact]
    public void The_cone_s_box_reaches_its_widened_end()
    {
        Bounds box = Add<VolLightCone>(Vector3.zero).GetLocalBounds();

        Assert.Equal(1.90042f, box.max.x, 4);
        Assert.Equal(-1.90042f, box.min.x, 4);
        Assert.Equal(2f, box.max.y, 5);
    }

    [Fact]
    public void The_shapes_fade_over_their_softness()
    {
        var box = Add<VolLightBox>(Vector3.zero);
        box.localBounds = new Bounds(Vector3.zero, Vector3.one);
        Assert.Equal(0.25f, box.GetValue(new Vector3(0.375f, 0, 0)), 5);
        box.softness = 0;
        Assert.Equal(1f, box.GetValue(new Vector3(0.49f, 0, 0)));
        Assert.Equal(0f, box.GetValue(new Vector3(0.51f, 0, 0)));

        var capsule = Add<VolLightCapsule>(new Vector3(10, 0, 0));
        capsule.length = 0;
        Assert.Equal(capsule.GetValue(new Vector3(10.9f, 0, 0)), capsule.GetValue(new Vector3(10, 0.9f, 0)), 5);
        Assert.Equal(0f, capsule.GetValue(new Vector3(11.1f, 0, 0)));

        var cone = Add<VolLightCone>(new Vector3(20, 0, 0));
        float rho = 0.5f + 2f * MathF.Tan(35f * Mathf.Deg2Rad);
        Assert.Equal(System.Math.Clamp(rho * rho / 0.0625f, 0, 1), cone.GetValue(new Vector3(20, 2, 0)));
        cone.softAtEnd = true;
        Assert.Equal(0f, cone.GetValue(new Vector3(20, 2, 0)));
        Assert.Equal(0f, cone.GetValue(new Vector3(20, 2.1f, 0)));
    }

    [Fact]
    public void Overlapping_lights_add_up_to_at_most_full_light()
    {
        foreach (float x in new[] { 0f, 0.1f })
        {
            var capsule = Add<VolLightCapsule>(new Vector3(x, 0, 0));
            capsule.radius = 0.5f;
            capsule.softness = 0.5f;
        }
        _lights.voxelSize = Vector3.one * 0.1f;
        Texture3D? tex = null;

        _lights.Bake(ref tex, out _);

        Assert.Contains((byte)255, Levels(tex!));
    }

    [Fact]
    public void A_mesh_light_fills_the_mesh_and_fades_outside_it()
    {
        var light = Add<VolLightMesh>(Vector3.zero);
        light.mesh = Primitives.GetMesh(PrimitiveType.Cube);

        Assert.Equal(1f, light.GetValue(new Vector3(0.2f, 0.1f, 0)));
        Assert.Equal(0.6f, light.GetValue(new Vector3(0.6f, 0, 0)), 4);
        Assert.Equal(0f, light.GetValue(new Vector3(0.8f, 0, 0)));
        Assert.Equal(0f, Add<VolLightMesh>(Vector3.zero).GetValue(Vector3.zero));
    }

    [Fact]
    public void A_partial_bake_rewrites_only_its_range_and_a_new_voxel_size_a_new_texture()
    {
        Add<VolLightBox>(Vector3.zero).localBounds = new Bounds(Vector3.zero, Vector3.one * 2);
        _lights.voxelSize = Vector3.one * 0.5f;
        Texture3D? tex = null;
        _lights.Bake(ref tex, out _);
        Texture3D first = tex!;
        byte[] full = Levels(first);
        var dark = new Color32[64];
        first.SetPixels32(dark);

        _lights.Bake(ref tex, out _, new Bounds(new Vector3(-0.75f, -0.75f, -0.75f), Vector3.one * 0.5f));

        Assert.Same(first, tex);
        byte[] partial = Levels(tex!);
        Assert.Equal(full[0], partial[0]);
        Assert.All(partial.Skip(1), l => Assert.Equal(0, l));

        _lights.voxelSize = Vector3.one;
        _lights.Bake(ref tex, out _, new Bounds(new Vector3(-0.5f, -0.5f, -0.5f), Vector3.one * 0.1f));
        Assert.NotSame(first, tex);
        Assert.Equal(2, tex!.width);
    }

    [Fact]
    public void A_parallel_bake_gives_the_same_texture_and_progress_as_a_serial_one()
    {
        Add<VolLightCone>(Vector3.zero);
        Add<VolLightCapsule>(new Vector3(3, 0, 0));
        Add<VolLightBox>(new Vector3(0, 0, 6)).localBounds = new Bounds(Vector3.zero, Vector3.one * 2);
        _lights.voxelSize = Vector3.one * 0.08f;
        Texture3D? serial = null, parallel = null;
        var serialProgress = new List<int>();
        var parallelProgress = new List<int>();

        _lights.Bake(ref serial, out _, onBakeProgress: (i, _) => serialProgress.Add(i));
        _lights.bakeInParallel = true;
        _lights.Bake(ref parallel, out _, onBakeProgress: (i, _) => parallelProgress.Add(i));

        Assert.True(serial!.width * serial.height * serial.depth >= VolumeLights.GroupingVoxelCount);
        Assert.Equal(Levels(serial), Levels(parallel!));
        Assert.Equal(serialProgress, parallelProgress);
        Assert.True(serialProgress.Count < serial.width * serial.height * serial.depth, "voxels outside every group are skipped");
    }
}
