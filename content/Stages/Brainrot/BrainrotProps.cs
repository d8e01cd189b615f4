using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages.Brainrot;

/// <summary>
/// The Brainrot course's surfaces and props: belts sharing one striped material (each scrolls its own copy), lava
/// pools over "Trap" volumes sharing one flowing material, sign boards that spin, drift or face the camera, and the
/// finish walls that pay coins.
/// </summary>
public static class BrainrotProps
{
    private const int StripeTexels = 32;

    private static readonly Color BeltDark = new(0.18f, 0.18f, 0.22f);
    private static readonly Color BeltLight = new(0.55f, 0.55f, 0.6f);
    private static readonly Color LavaDark = new(0.85f, 0.2f, 0.05f);
    private static readonly Color LavaLight = new(1f, 0.65f, 0.1f);
    private static readonly Color Post = new(0.35f, 0.3f, 0.4f);
    private static readonly Color FinishGlow = new(1f, 0.85f, 0.2f, 0.45f);

    public static void Build(GameObject root, StageObstacleTable table)
    {
        GameObject props = Shapes.Child(root, "Props");
        Material belt = Striped("Belt", BeltDark, BeltLight);
        foreach (StageBeltRow row in table.Belts) Belt(props, row, belt);
        Material lava = Striped("Lava", LavaDark, LavaLight);
        foreach (StageBoxRow row in table.Lava) Lava(props, row, lava, table.LavaSpeed);
        foreach (StageSignRow row in table.Signs) Sign(props, row);
        foreach (StageFinishWallRow row in table.FinishWalls) FinishWall(props, row);
    }

    private static void Belt(GameObject parent, StageBeltRow row, Material material)
    {
        GameObject belt = Shapes.Solid(parent, row.Name, StagePieces.Vector(row.Position), StagePieces.Vector(row.Size), Color.white);
        belt.layer = GameLayers.Ground;
        MeshRenderer surface = belt.GetComponent<MeshRenderer>()!;
        surface.sharedMaterial = material;
        ConveyorBelt scroll = belt.AddComponent<ConveyorBelt>();
        scroll.planeRenderer = surface;
        scroll.speed = row.Speed;
    }

    private static void Lava(GameObject parent, StageBoxRow row, Material material, float speed)
    {
        Vector3 size = StagePieces.Vector(row.Size);
        GameObject pool = Shapes.Trigger(parent, row.Name, "Trap", StagePieces.Vector(row.Position), size);
        GameObject surface = Shapes.Part(pool, "Surface", PrimitiveType.Cube, new Vector3(0, 0.05f - size.y / 2f, 0), new Vector3(size.x, 0.1f, size.z), Color.white);
        surface.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        AnimLava flow = pool.AddComponent<AnimLava>();
        flow.materialLava = material;
        flow.moveOffset = speed;
    }

    private static void Sign(GameObject parent, StageSignRow row)
    {
        Vector3 size = StagePieces.Vector(row.Size);
        GameObject sign = Shapes.Child(parent, row.Name, StagePieces.Vector(row.Position));
        Color color = Shapes.Hex(row.Color);
        Shapes.Part(sign, "Board", PrimitiveType.Cube, Vector3.zero, size, color);
        Shapes.Part(sign, "Panel", PrimitiveType.Cube, new Vector3(0, 0, size.z / 2f + 0.01f), new Vector3(size.x * 0.8f, size.y * 0.6f, 0.02f), Color.white);
        Shapes.Part(sign, "Mark", PrimitiveType.Cube, new Vector3(0, 0, size.z / 2f + 0.03f), new Vector3(size.x * 0.5f, size.y * 0.2f, 0.02f), color);
        switch (row.Kind)
        {
            case StageSignKind.Spinning:
                sign.AddComponent<CameraRotation>().Speed = StagePieces.Vector(row.Spin);
                break;
            case StageSignKind.Floating:
                sign.AddComponent<Floating>().PositionDirections = [StagePieces.Vector(row.Drift)];
                break;
            case StageSignKind.FacingCamera:
                sign.AddComponent<LookAtCam>();
                break;
        }
    }

    private static void FinishWall(GameObject parent, StageFinishWallRow row)
    {
        Vector3 size = StagePieces.Vector(row.Size);
        GameObject wall = Shapes.Trigger(parent, row.Name, "", StagePieces.Vector(row.Position), size);
        Shapes.SeeThroughPart(wall, "Glow", Vector3.zero, size, FinishGlow);
        wall.AddComponent<FinishWall>().rewardCoin = row.RewardCoin;
    }

    /// <summary>A lit material with a repeating two-tone stripe across v, so a scrolling offset shows.</summary>
    private static Material Striped(string name, Color dark, Color light)
    {
        var texture = new Texture2D(4, StripeTexels, TextureFormat.RGBA32, false) { name = name, wrapMode = TextureWrapMode.Repeat };
        var pixels = new Color[4 * StripeTexels];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (i / 4) % (StripeTexels / 2) < StripeTexels / 4 ? dark : light;
        texture.SetPixels(pixels);
        texture.Apply();
        return new Material(Shader.Lit) { name = name, mainTexture = texture };
    }
}
