using Quorvanta;
using Quorvanta.PipeMesh;
using Quorvanta.Textures;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// The procedural meshes and textures: a guard's vision fan cut by boxes, a pipe that jitters and grows, a test pattern
/// twirled under mouse drags, a preview of a red cube shown as a sprite, and a two-bone strip bent by its second bone.
/// </summary>
public static class TexturesDemo
{
    public const string Name = "textures";
    public const int BoxLayer = 8;
    public static readonly Vector3 GuardAt = new(-4.5f, 0.02f, -2.5f);
    public static readonly Vector3 LiquifyAt = new(4f, 2.2f, 0f);
    public const float LiquifySize = 3f;
    public static readonly Vector3 PreviewAt = new(-1.6f, 3.4f, 0f);
    public const float PreviewSize = 1.6f;
    public static readonly Vector3 StripAt = new(1.2f, 0f, -2.5f);
    public const float StripLength = 2.4f;

    public static readonly Color Background = new(0.12f, 0.14f, 0.2f);
    public static readonly Color Ground = new(0.35f, 0.45f, 0.35f);
    public static readonly Color Fan = new(1f, 0.85f, 0.2f);
    public static readonly Color Strip = new(1f, 0.4f, 0.8f);
    public static readonly Color Card = new(0.85f, 0.85f, 0.9f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(0f, 5.5f, -8f), Quaternion.Euler(30f, 0f, 0f));
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        var world = new GameObject("Textures demo");
        Shapes.Solid(world, "Ground", new Vector3(0f, -0.05f, 1f), new Vector3(20f, 0.1f, 14f), Ground);
        Canvas canvas = Ui.Canvas(new GameObject("Textures"), "Canvas");
        Ui.Label(canvas, "Help", new Vector2(0, -320), new Vector2(1200, 40), "drag over the pattern to twirl it", 22);

        GuardFan(world);
        Pipe(world);
        Liquify(world);
        Preview(world);
        BentStrip(world);
    }

    /// <summary>A guard looking forward over the ground; two low boxes cut its fan.</summary>
    private static void GuardFan(GameObject world)
    {
        GameObject guard = Shapes.Child(world, "Guard", GuardAt);
        guard.SetActive(false);
        Shapes.Part(guard, "Body", PrimitiveType.Cube, new Vector3(0f, 0.3f, -0.3f), new Vector3(0.3f, 0.6f, 0.3f), new Color(0.3f, 0.5f, 1f));
        LOSCaster caster = guard.AddComponent<LOSCaster>();
        (caster.cone, caster.arcLengthPerRay, caster.obstructionMask) = (new ConeData(70f, 5f), 0.1f, 1 << BoxLayer);
        caster.material = new Material(Shader.Unlit) { name = "Vision fan", color = Fan };
        // Casts and draws the fan every frame from the guard's feet, just above the ground.
        LOSEditorDebug driver = guard.AddComponent<LOSEditorDebug>();
        (driver.isOn, driver.inGame, driver.eyeHeight) = (true, true, 0f);
        guard.SetActive(true);
        foreach ((Vector3 at, Vector3 size) in Boxes)
        {
            Shapes.Solid(world, "Box", at, size, new Color(0.55f, 0.4f, 0.3f)).layer = BoxLayer;
        }
    }

    /// <summary>The boxes in the guard's fan: low, so the ground they hide from it stays in the camera's view.</summary>
    public static readonly (Vector3 At, Vector3 Size)[] Boxes =
    [
        (new Vector3(-5.4f, 0.25f, 0f), new Vector3(0.8f, 0.5f, 0.5f)),
        (new Vector3(-3.6f, 0.25f, -0.6f), new Vector3(0.6f, 0.5f, 0.6f)),
    ];

    private static void Pipe(GameObject world)
    {
        GameObject pipe = Shapes.Child(world, "Pipe");
        pipe.SetActive(false);
        GameObject shape = Shapes.Child(pipe, "Shape");
        shape.AddComponent<MeshFilter>();
        shape.AddComponent<MeshRenderer>().sharedMaterial = Shapes.MaterialOf(new Color(0.2f, 0.75f, 0.75f));
        TestPipeMesh test = pipe.AddComponent<TestPipeMesh>();
        test.config = new PipeMeshConfig { ringVertsCount = 12 };
        test.autoRefresh = true;
        test.addPointChance = 0.01f;
        Vector3[] seed = [new(-1.8f, 0.4f, 2f), new(-1f, 0.9f, 2.6f), new(-0.2f, 1.5f, 2.8f), new(0.6f, 1.3f, 3.3f), new(1.3f, 0.7f, 3.8f)];
        test.rawPath.points.AddRange(seed.Select(p => new RawPipePoint { position = p, radius = 0.25f }));
        pipe.SetActive(true);
    }

    /// <summary>The twirl test pattern, upright on the plane z = 0 where the mouse's ray is met.</summary>
    private static void Liquify(GameObject world)
    {
        GameObject host = Shapes.Child(world, "Liquify", LiquifyAt);
        host.transform.localScale = Vector3.one * LiquifySize;
        host.SetActive(false);
        TextureLiquifyTest test = host.AddComponent<TextureLiquifyTest>();
        test.sr = host.AddComponent<SpriteRenderer>();
        (test.pixelSize, test.twirling, test.twirlSpeed, test.step) = (256, true, 900f, 0.15f);
        host.SetActive(true);
    }

    /// <summary>A red cube turned on its corner beside the sprite showing its preview: a diamond on a clear square.</summary>
    private static void Preview(GameObject world)
    {
        GameObject cube = Shapes.Part(world, "Red cube", PrimitiveType.Cube, PreviewAt + new Vector3(-2.4f, 0f, 0f), Vector3.one * 1.414f, Color.red);
        cube.transform.rotation = Quaternion.Euler(0f, 0f, 45f);
        cube.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Unlit) { name = "Red", color = Color.red };
        // A card behind the sprite shows through the preview's clear corners.
        Shapes.Part(world, "Card", PrimitiveType.Quad, PreviewAt + new Vector3(0f, 0f, 0.05f), Vector3.one * PreviewSize * 1.15f, Card)
            .GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Unlit) { name = "Card", color = Card };
        GameObject shown = Shapes.Child(world, "Preview", PreviewAt);
        shown.transform.localScale = Vector3.one * PreviewSize;
        shown.SetActive(false);
        PreviewShow show = shown.AddComponent<PreviewShow>();
        (show.subject, show.target) = (cube, shown.AddComponent<SpriteRenderer>());
        shown.SetActive(true);
    }

    /// <summary>A strip of quads rigged to a root bone and a tip bone; the tip bone swings, and the strip bends with it.</summary>
    private static void BentStrip(GameObject world)
    {
        const int segments = 8;
        const float halfWidth = 0.15f;
        GameObject strip = Shapes.Child(world, "Strip", StripAt);
        Transform root = Shapes.Child(strip, "Root").transform;
        Transform tip = Shapes.Child(root.gameObject, "Tip", new Vector3(0f, StripLength / 2f, 0f)).transform;
        var mesh = new Mesh { name = "Strip" };
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        var rig = new RiggingUtils.VertexRigData();
        for (int k = 0; k <= segments; k++)
        {
            float along = (float)k / segments;
            vertices.Add(new Vector3(-halfWidth, along * StripLength, 0f));
            vertices.Add(new Vector3(halfWidth, along * StripLength, 0f));
            // The lower half follows the root, the upper half the tip, blended across the joint.
            float tipWeight = Mathf.Clamp01((along - 0.375f) * 4f);
            foreach (int v in new[] { 2 * k, 2 * k + 1 })
            {
                rig.AddInfluence(v, root, 1f - tipWeight);
                rig.AddInfluence(v, tip, tipWeight);
            }
            if (k == 0) continue;
            int a = 2 * k - 2;
            triangles.AddRange([a, a + 2, a + 1, a + 1, a + 2, a + 3]);
        }
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateNormals();
        SkinnedMeshRenderer smr = strip.AddComponent<SkinnedMeshRenderer>();
        smr.sharedMesh = mesh;
        smr.sharedMaterial = new Material(Shader.Unlit) { name = "Strip", color = Strip };
        RiggingUtils.Rig(smr, mesh, rig);
        tip.gameObject.AddComponent<BoneSwing>();
    }
}
