using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// Builders for the rows of a stage's table that every course shares: the ground and walls, solids and ladders, the
/// checkpoint zones across the stage with their unlock pads and the start gate, the "Trap", "TrapTele" and "Water"
/// volumes, and the stage zones with their own stamina drain and music.
/// </summary>
public static class StagePieces
{
    private static readonly Color GroundColor = new(0.45f, 0.75f, 0.4f);
    private static readonly Color WallColor = new(0.85f, 0.85f, 0.9f);
    private static readonly Color ZoneRed = new(0.95f, 0.25f, 0.2f, 0.45f);
    private static readonly Color ZoneBlue = new(0.2f, 0.5f, 1f, 0.45f);
    private static readonly Color Pad = new(1f, 0.8f, 0.15f);
    private static readonly Color FinishArch = new(1f, 1f, 1f);
    private static readonly Color TrapColor = new(0.8f, 0.1f, 0.1f);
    private static readonly Color TrapTeleColor = new(0.55f, 0.1f, 0.75f);
    private static readonly Color WaterColor = new(0.2f, 0.55f, 0.95f, 0.6f);
    private static readonly Color LadderColor = new(0.55f, 0.35f, 0.2f);
    private const float LadderReach = 1.5f;
    private const float RailWidth = 0.14f;
    private const float RungSpacing = 0.4f;
    private const float RungHeight = 0.08f;

    /// <summary>The ground tagged "Ground" on the "Ground" layer with a "Ground" trigger over its top, and the walls round it.</summary>
    public static GameObject GroundAndWalls(GameObject root, StageTable table)
    {
        GameObject course = Shapes.Child(root, "Course");
        Vector3 size = Vector(table.Ground.Size), centre = Vector(table.Ground.Position);
        GameObject ground = Shapes.Solid(course, "Ground", centre, size, GroundColor);
        ground.tag = "Ground";
        ground.layer = GameLayers.Ground;
        Shapes.Trigger(course, "GroundTrigger", "Ground", new Vector3(centre.x, centre.y + size.y / 2f + 0.2f, centre.z), new Vector3(size.x, 0.4f, size.z));
        foreach (StageBoxRow wall in table.Walls) Shapes.Solid(course, wall.Name, Vector(wall.Position), Vector(wall.Size), WallColor);
        return course;
    }

    /// <summary>Solid blocks on the "Ground" layer, tilted into ramps where a row says so, each with the "Ground" trigger its row asks for.</summary>
    public static void Solids(GameObject course, StageTable table)
    {
        foreach (StageSolidRow row in table.Solids)
        {
            Vector3 size = Vector(row.Size), position = Vector(row.Position);
            GameObject solid = Shapes.Solid(course, row.Name, position, size, Shapes.Hex(row.Color));
            solid.layer = GameLayers.Ground;
            if (row.Tag.Length > 0) solid.tag = row.Tag;
            solid.transform.eulerAngles = new Vector3(-row.Tilt, 0, 0);
            if (row.Ground == StageGround.Top)
            {
                Shapes.Trigger(course, row.Name + "Ground", "Ground", position + new Vector3(0, size.y / 2f + 0.2f, 0), new Vector3(size.x, 0.4f, size.z));
                continue;
            }
            GameObject ground = Shapes.Child(solid, row.Name + "Ground");
            ground.tag = "Ground";
            ground.transform.localScale = new Vector3(1f / size.x, 1f / size.y, 1f / size.z);
            Shapes.Trigger(ground, size + new Vector3(0, 0.4f, 0));
        }
    }

    /// <summary>
    /// Each row's ladder drawn against the face it climbs, two rails and rungs up to the top edge, in a "Ladder" volume
    /// that reaches <see cref="LadderReach"/> above it, so a climber tops out with the feet over the edge. Only the
    /// invisible volume stands above the edge, so a player on top is not hidden behind the ladder.
    /// </summary>
    public static void Ladders(GameObject course, StageTable table)
    {
        foreach (StageBoxRow row in table.Ladders)
        {
            Vector3 size = Vector(row.Size);
            GameObject climb = Shapes.Trigger(course, row.Name, "Ladder", Vector(row.Position) + new Vector3(0, LadderReach / 2f, 0), size + new Vector3(0, LadderReach, 0));
            GameObject ladder = Shapes.Child(climb, "Look", new Vector3(0, -LadderReach / 2f, 0));
            float railX = size.x / 2f - RailWidth / 2f;
            Shapes.Part(ladder, "RailLeft", PrimitiveType.Cube, new Vector3(-railX, 0, 0), new Vector3(RailWidth, size.y, size.z), LadderColor);
            Shapes.Part(ladder, "RailRight", PrimitiveType.Cube, new Vector3(railX, 0, 0), new Vector3(RailWidth, size.y, size.z), LadderColor);
            int rungs = Mathf.Max(1, Mathf.FloorToInt(size.y / RungSpacing));
            for (int i = 0; i < rungs; i++)
            {
                float y = -size.y / 2f + (i + 0.5f) * size.y / rungs;
                Shapes.Part(ladder, "Rung" + i, PrimitiveType.Cube, new Vector3(0, y, 0), new Vector3(size.x - 2f * RailWidth, RungHeight, size.z * 0.6f), LadderColor);
            }
        }
    }

    /// <summary>A checkpoint zone across the stage at each row with its unlock pad beside it, and the start gate that offers the list.</summary>
    public static void Checkpoints(GameObject root, StageTable table)
    {
        GameObject course = Shapes.Child(root, "Checkpoints");
        course.AddComponent<CheckpointController>();
        foreach (StageCheckpointRow row in table.Checkpoints) AddCheckpoint(course, row, table);
        if (table.Gate is { } gate) Shapes.Trigger(course, gate.Name, "", Vector(gate.Position), Vector(gate.Size)).AddComponent<CheckPointGate>();
    }

    /// <summary>Traps as slabs on the floor, the volume above each reaching the player's body, and pools of water.</summary>
    public static void Hazards(GameObject root, StageTable table)
    {
        GameObject hazards = Shapes.Child(root, "Hazards");
        foreach (StageBoxRow hazard in table.Hazards)
        {
            Vector3 size = Vector(hazard.Size);
            GameObject trap = Shapes.Trigger(hazards, hazard.Name.Length > 0 ? hazard.Name : hazard.Tag, hazard.Tag, Vector(hazard.Position), size);
            Color color = hazard.Tag == "TrapTele" ? TrapTeleColor : TrapColor;
            Shapes.Part(trap, "Look", PrimitiveType.Cube, new Vector3(0, 0.1f - size.y / 2f, 0), new Vector3(size.x, 0.2f, size.z), color);
        }
        foreach (StageBoxRow pool in table.Pools)
        {
            GameObject water = Shapes.Trigger(hazards, pool.Name, "Water", Vector(pool.Position), Vector(pool.Size));
            Shapes.SeeThroughPart(water, "Surface", Vector3.zero, Vector(pool.Size), WaterColor);
        }
    }

    public static void Zones(GameObject root, StageTable table)
    {
        GameObject zones = Shapes.Child(root, "StageZones");
        foreach (StageZoneRow row in table.Zones) Zone<StageControllerNormal>(zones, row);
    }

    /// <summary>A stage zone of its row's volume, stage index and music, run by <typeparamref name="T"/>.</summary>
    public static T Zone<T>(GameObject parent, StageZoneRow row) where T : StageController
    {
        GameObject host = Shapes.Child(parent, row.Name, Vector(row.Position));
        Shapes.Trigger(host, Vector(row.Size));
        T zone = host.AddComponent<T>();
        zone._currentStageIndex = row.Stage;
        zone.musicType = row.Music;
        return zone;
    }

    public static Vector3 Vector(float[] values) => StartRoadTable.ToVector(values);

    private static void AddCheckpoint(GameObject course, StageCheckpointRow row, StageTable table)
    {
        Vector3 zone = Vector(table.ZoneSize);
        GameObject host = Shapes.Child(course, "Checkpoint" + row.Id, new Vector3(0, zone.y / 2f, row.Z));
        Shapes.Trigger(host, zone);
        Checkpoint checkpoint = host.AddComponent<Checkpoint>();
        checkpoint.checkpointId = row.Id;
        checkpoint.checkpointName = row.Name;
        checkpoint.isStartingCheckpoint = row.Starting;
        checkpoint.isCheckPointFinish = row.Finish;
        checkpoint.rewardCoin = row.Reward;
        checkpoint.requireCoinUnlock = row.Price;
        checkpoint.checkpointSprite = UiArt.Flag;
        Vector3 floor = new(zone.x, 0.05f, zone.z);
        Vector3 onGround = new(0, 0.03f - zone.y / 2f, 0);
        checkpoint.fxZoneRed = Shapes.SeeThroughPart(host, "ZoneRed", onGround, floor, ZoneRed);
        checkpoint.fxZoneBlue = Shapes.SeeThroughPart(host, "ZoneBlue", onGround, floor, ZoneBlue);
        if (row.Finish)
        {
            Shapes.Part(host, "ArchLeft", PrimitiveType.Cube, new Vector3(-zone.x / 2f + 0.5f, 1f, 0), new Vector3(0.6f, zone.y + 1f, 0.6f), FinishArch);
            Shapes.Part(host, "ArchRight", PrimitiveType.Cube, new Vector3(zone.x / 2f - 0.5f, 1f, 0), new Vector3(0.6f, zone.y + 1f, 0.6f), FinishArch);
        }

        Vector3 padSize = Vector(table.PadSize);
        GameObject padHost = Shapes.Child(course, "Pad" + row.Id, new Vector3(0, 0, row.Z) + Vector(table.PadOffset));
        // The pad's own point is on the ground: a teleport to the checkpoint lands there.
        Shapes.Trigger(padHost, padSize, new Vector3(0, padSize.y / 2f, 0));
        Shapes.Part(padHost, "Plate", PrimitiveType.Cube, new Vector3(0, 0.05f, 0), new Vector3(padSize.x, 0.1f, padSize.z), Pad);
        UnlockCheckPoint pad = padHost.AddComponent<UnlockCheckPoint>();
        checkpoint.SetUnlockCheckPoint(pad);
    }
}
