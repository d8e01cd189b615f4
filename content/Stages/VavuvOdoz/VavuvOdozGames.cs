using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages.VavuvOdoz;

/// <summary>
/// The VavuvOdoz course's minigames: the red-light field with its doll, the skipping rope turning between two poles,
/// and the glass bridge over a pit whose floor resets the tiles, with the lamps and figures of the light cycle beside it.
/// </summary>
public static class VavuvOdozGames
{
    private static readonly Color Dress = new(0.95f, 0.6f, 0.15f);
    private static readonly Color Skin = new(1f, 0.85f, 0.7f);
    private static readonly Color Hair = new(0.15f, 0.1f, 0.08f);
    private static readonly Color Eye = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Pole = new(0.45f, 0.4f, 0.35f);
    private static readonly Color RopeColor = new(0.95f, 0.9f, 0.3f);
    private static readonly Color GlassTint = new(0.6f, 0.85f, 1f, 0.7f);
    private static readonly Color Suit = new(0.9f, 0.2f, 0.45f);

    public static void Build(GameObject parent, StageMinigameTable table)
    {
        if (table.RedLight is { } redLight) RedLight(parent, redLight);
        foreach (StageRopeRow row in table.Ropes) Rope(parent, row);
        foreach (StageGlassBridgeRow row in table.GlassBridges) GlassBridge(parent, row);
    }

    private static void RedLight(GameObject parent, StageRedLightRow row)
    {
        GameObject field = Shapes.Child(parent, row.Zone.Name + "Course");
        RedlightGreenLightStage zone = StagePieces.Zone<RedlightGreenLightStage>(field, row.Zone);
        GameObject doll = Shapes.Child(field, "Doll", StagePieces.Vector(row.Doll));
        // Turned round, the doll's own forward looks back down the course: its head's rest turn faces the runners on red.
        doll.transform.eulerAngles = new Vector3(0, 180, 0);
        Shapes.Solid(doll, "Dress", new Vector3(0, 1.4f, 0), new Vector3(1.6f, 2.8f, 1f), Dress);
        GameObject head = Shapes.Child(doll, "Head", new Vector3(0, 3.5f, 0));
        Shapes.Part(head, "Face", PrimitiveType.Sphere, Vector3.zero, Vector3.one * 1.3f, Skin);
        Shapes.Part(head, "Hair", PrimitiveType.Sphere, new Vector3(0, 0.1f, -0.2f), Vector3.one * 1.35f, Hair);
        Shapes.Part(head, "EyeLeft", PrimitiveType.Sphere, new Vector3(-0.25f, 0.1f, 0.58f), Vector3.one * 0.2f, Eye);
        Shapes.Part(head, "EyeRight", PrimitiveType.Sphere, new Vector3(0.25f, 0.1f, 0.58f), Vector3.one * 0.2f, Eye);
        // Looking away until the first red.
        head.transform.localEulerAngles = new Vector3(0, 180, 0);

        RedlightGreenLightController game = doll.AddComponent<RedlightGreenLightController>();
        game.HeadBaby = head;
        game.timeRedlight = row.TimeRed;
        game.timeGreenlight = row.TimeGreen;
        zone.redlightGreenLightController = game;
    }

    private static void Rope(GameObject parent, StageRopeRow row)
    {
        GameObject section = Shapes.Child(parent, row.Zone.Name + "Course");
        StagePieces.Zone<RopeSkippingController>(section, row.Zone);
        Vector3 pivot = StagePieces.Vector(row.Pivot);
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 at = new(pivot.x + side * (row.Length / 2f + 0.3f), (pivot.y + 0.4f) / 2f, pivot.z);
            Shapes.Solid(section, side < 0 ? "PoleLeft" : "PoleRight", at, new Vector3(0.5f, pivot.y + 0.4f, 0.5f), Pole);
        }
        GameObject turn = Shapes.Child(section, "RopePivot", pivot);
        turn.AddComponent<CameraRotation>().Speed = new Vector3(row.Spin, 0, 0);
        GameObject rope = Shapes.Trigger(turn, "Rope", "", new Vector3(0, -row.Radius, 0), new Vector3(row.Length, 0.3f, 0.3f));
        Shapes.KinematicBody(rope);
        Shapes.Part(rope, "Look", PrimitiveType.Cube, Vector3.zero, new Vector3(row.Length, 0.12f, 0.12f), RopeColor);
        RopeObstacle knock = rope.AddComponent<RopeObstacle>();
        knock.knockbackForce = row.KnockbackForce;
        knock.knockbackDuration = row.KnockbackDuration;
    }

    private static void GlassBridge(GameObject parent, StageGlassBridgeRow row)
    {
        GameObject section = Shapes.Child(parent, row.Zone.Name + "Course");
        GlassJumpStageController zone = StagePieces.Zone<GlassJumpStageController>(section, row.Zone);
        zone.obstacleKillGlass = TilePieces.Pit(section, row.Pit).AddComponent<ObstacleKillGlass>();

        var glass = new Material(Shader.Glass) { name = "Bridge glass", color = GlassTint };
        zone.glassTiles = [.. row.Tiles.Select(tile => FadingTile(section, tile, glass, row.FadeDuration))];
        foreach (StageBoxRow tile in row.VanishingTiles) TilePieces.Vanishing(section, tile, row.FadeDuration);
        LightCycle(section, row);
    }

    private static GlassTile FadingTile(GameObject section, StageBoxRow row, Material glass, float fadeDuration)
    {
        GameObject host = TilePieces.Tile(section, row);
        GameObject look = Shapes.Part(host, "Glass", PrimitiveType.Cube, Vector3.zero, StagePieces.Vector(row.Size), Color.white);
        MeshRenderer renderer = look.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = glass;
        GlassTile tile = host.AddComponent<GlassTile>();
        tile.renderer = renderer;
        tile.fadeDuration = fadeDuration;
        return tile;
    }

    /// <summary>Lamps (a red and a green bulb on a pole) and figures beside the bridge, switched and turned by the visual light cycle.</summary>
    private static void LightCycle(GameObject section, StageGlassBridgeRow row)
    {
        if (row.Lamps.Count == 0 && row.Figures.Count == 0) return;
        ZarodGlass6Controller cycle = section.AddComponent<ZarodGlass6Controller>();
        foreach (StageBoxRow lamp in row.Lamps)
        {
            Vector3 size = StagePieces.Vector(lamp.Size);
            GameObject host = Shapes.Child(section, lamp.Name, StagePieces.Vector(lamp.Position));
            Shapes.Part(host, "Pole", PrimitiveType.Cube, new Vector3(0, size.y / 2f, 0), size, Pole);
            cycle.RedLight.Add(Shapes.Part(host, "Red", PrimitiveType.Sphere, new Vector3(0, size.y + 0.3f, 0), Vector3.one * 0.5f, Ui.Red));
            cycle.GreenLight.Add(Shapes.Part(host, "Green", PrimitiveType.Sphere, new Vector3(0, size.y + 0.3f, 0), Vector3.one * 0.5f, Ui.Green));
        }
        foreach (StageBoxRow figure in row.Figures)
        {
            Vector3 size = StagePieces.Vector(figure.Size);
            GameObject host = Shapes.Child(section, figure.Name, StagePieces.Vector(figure.Position));
            Shapes.Part(host, "Body", PrimitiveType.Capsule, new Vector3(0, size.y / 2f, 0), new Vector3(size.x, size.y / 2f, size.z), Suit);
            // The mask shows which way the figure looks.
            Shapes.Part(host, "Mask", PrimitiveType.Cube, new Vector3(0, size.y * 0.8f, size.z / 2f), new Vector3(size.x * 0.6f, size.y * 0.2f, 0.1f), Hair);
            cycle.ZarodBot.Add(host);
        }
    }
}
