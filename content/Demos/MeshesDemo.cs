using Quorvanta;
using Quorvanta.GridMeshGround;
using Quorvanta.Pathing;
using Quorvanta.Shadows;
using Quorvanta.Textures;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// The procedural meshes: a ring traced from a mask and textured with it, a floating cube over its baked shadow, a
/// drawn patch with a square hole, terraced ground shaded from a palette, and the middle slice of a volume light
/// bake shown on a quad.
/// </summary>
public static class MeshesDemo
{
    public const string Name = "meshes";
    public static readonly Color Ground = new(0.3f, 0.45f, 0.3f);
    public static readonly Color Patch = new(0.95f, 0.8f, 0.2f);
    public static readonly Color InnerWall = new(0.6f, 0.35f, 0.15f);
    public static readonly Color OuterWall = new(0.35f, 0.2f, 0.1f);
    public static readonly Vector3 RingCentre = new(-4.5f, 0.2f, -1f);
    public static readonly Vector3 PatchCentre = new(0f, 0.2f, -1f);
    public static readonly Vector3 CubeCentre = new(4.5f, 1.8f, -1f);
    public static readonly Vector3 TerraceCentre = new(-2.5f, 0f, 4f);

    private const int MaskSize = 64;

    public static void Build()
    {
        DemoStage.CameraAndSun(new Vector3(0, 7.5f, -8f), 42);
        var world = new GameObject("Meshes demo");
        Flat(Shapes.Part(world, "Ground", PrimitiveType.Cube, new Vector3(0, -0.05f, 0), new Vector3(24, 0.1f, 16), Ground), Ground);

        BuildRing(world);
        BuildPatch(world);
        BuildShadow(world);
        BuildTerraces(world);
        BuildBakeSlice(world);
    }

    private static Material Unlit(Color color, Texture? texture = null) =>
        new(Shader.Unlit) { name = "Unlit " + color, color = color, mainTexture = texture };

    private static GameObject Flat(GameObject part, Color color)
    {
        part.GetComponent<MeshRenderer>()!.sharedMaterial = Unlit(color);
        return part;
    }

    private static GameObject Shown(GameObject parent, string name, Mesh? mesh, Material material)
    {
        GameObject go = Shapes.Child(parent, name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A ring mask (red outside it and in its middle, carved) traced and laid over a 3 × 3 square, textured with the mask.</summary>
    private static void BuildRing(GameObject world)
    {
        var mask = new Texture2D(MaskSize, MaskSize) { filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color32[MaskSize * MaskSize];
        for (int y = 0; y < MaskSize; y++)
        {
            for (int x = 0; x < MaskSize; x++)
            {
                float r = new Vector2(x - 31.5f, y - 31.5f).magnitude;
                bool kept = r is > 13f and < 31f;
                // Both checks keep red below half; green above half marks the pixels the trace counts as inside.
                pixels[x + y * MaskSize] = !kept ? new Color32(255, 40, 40, 255) : (x / 8 + y / 8) % 2 == 0 ? new Color32(30, 160, 230, 255) : new Color32(20, 60, 150, 255);
            }
        }
        mask.SetPixels32(pixels);
        mask.Apply();
        TexMeshData traced = TexToMesh.CreateTexMeshData(mask);
        Mesh? ring = TexToMeshBuilder.Build(traced.regions[0], RingCentre - new Vector3(1.5f, 0, 1.5f), RingCentre + new Vector3(1.5f, 0, 1.5f));
        Shown(world, "Traced ring", ring, Unlit(Color.white, mask));
    }

    /// <summary>A 3 × 3 drawn outline with a 1 × 1 hole; reversed so that it faces up.</summary>
    private static void BuildPatch(GameObject world)
    {
        GameObject go = Shown(world, "Drawn patch", null, Unlit(Patch));
        go.transform.localPosition = PatchCentre;
        var drawer = go.AddComponent<CachedMeshDrawer>();
        drawer.reverseTriangles = true;
        drawer.path = Square(3f);
        drawer.holes = [Square(1f)];
    }

    private static LinearPath Square(float side)
    {
        float h = side / 2f;
        return new LinearPath { points = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)], isClosed = true };
    }

    /// <summary>A cube floating over a shadow maker on the ground, baked straight down.</summary>
    private static void BuildShadow(GameObject world)
    {
        GameObject cube = Shapes.Part(world, "Floating cube", PrimitiveType.Cube, CubeCentre, Vector3.one * 1.2f, new Color(0.85f, 0.3f, 0.3f));
        GameObject maker = Shown(world, "Shadow maker", null, Unlit(new Color(0.04f, 0.04f, 0.05f)));
        maker.transform.localPosition = new Vector3(CubeCentre.x, 0f, CubeCentre.z);
        var shadow = maker.AddComponent<ShadowMeshMaker>();
        shadow.targets = [cube];
        shadow.resolution = 64;
        shadow.Bake(Vector3.down);
    }

    /// <summary>A 6 × 6 grid of terraces, its tops shaded by height and its walls by kind from a small palette.</summary>
    private static void BuildTerraces(GameObject world)
    {
        GameObject go = Shapes.Child(world, "Terraces", TerraceCentre);
        var hub = go.AddComponent<GMGHub>();
        hub.Setup();
        GMGBuilder builder = hub.builder!;
        builder.data.gridSize = new Vector3Int(6, 3, 6);
        builder.data.modelScale = new Vector3(0.6f, 0.5f, 0.6f);
        for (int x = 0; x < 6; x++)
        {
            for (int z = 0; z < 6; z++) builder.data.SetHeight(x, z, Math.Min(3, 1 + (x + z) / 4 + (x >= 4 && z >= 4 ? 1 : 0)));
        }
        hub.mr!.sharedMaterial = Unlit(Color.white, Palette());
        builder.Build();
    }

    /// <summary>
    /// 10 × 10 pixels in bands: the upper half shades heights from light to dark green along u, the lower half holds
    /// the inner wall colour left and the outer one right. The quads' coordinates fall on texel edges, so each band
    /// reaches past them.
    /// </summary>
    private static Texture2D Palette()
    {
        var palette = new Texture2D(10, 10) { filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[100];
        for (int y = 0; y < 10; y++)
        {
            for (int x = 0; x < 10; x++)
            {
                Color top = Color.Lerp(new Color(0.75f, 0.9f, 0.5f), new Color(0.15f, 0.45f, 0.2f), Mathf.Clamp01((x - 1) / 7f));
                pixels[x + y * 10] = y >= 5 ? top : x < 5 ? InnerWall : OuterWall;
            }
        }
        palette.SetPixels(pixels);
        palette.Apply();
        return palette;
    }

    /// <summary>A cone and a capsule of light baked at 0.1 units; the middle z slice becomes a grey picture on a standing quad.</summary>
    private static void BuildBakeSlice(GameObject world)
    {
        GameObject root = Shapes.Child(world, "Volume lights", new Vector3(0, -20, 0));
        var lights = root.AddComponent<VolumeLights>();
        lights.voxelSize = Vector3.one * 0.1f;
        lights.bakeInParallel = true;
        Shapes.Child(root, "Cone").AddComponent<VolLightCone>().softness = 0.4f;
        GameObject capsule = Shapes.Child(root, "Capsule", new Vector3(0, 2.6f, 0));
        capsule.AddComponent<VolLightCapsule>().length = 1.5f;
        Texture3D? volume = null;
        lights.Bake(ref volume, out _);

        int z = volume!.depth / 2;
        var slice = new Texture2D(volume.width, volume.height) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < volume.height; y++)
        {
            for (int x = 0; x < volume.width; x++)
            {
                float level = volume.GetPixel(x, y, z).r;
                slice.SetPixel(x, y, new Color(level, level * 0.9f, level * 0.6f));
            }
        }
        slice.Apply();
        float aspect = (float)volume.width / volume.height;
        GameObject quad = Shapes.Part(world, "Bake slice", PrimitiveType.Quad, new Vector3(4f, 1.6f, 4f), new Vector3(3f * aspect, 3f, 1f), Color.white);
        quad.GetComponent<MeshRenderer>()!.sharedMaterial = Unlit(Color.white, slice);
    }
}
