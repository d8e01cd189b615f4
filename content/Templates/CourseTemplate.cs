using Velocrant.Content.Tables;

namespace Velocrant.Content.Templates;

/// <summary>
/// The SpeedRun course on the stage: a checkpoint zone across the road at each row of the course table with its unlock
/// pad beside it, the start gate that offers the checkpoint list, the "Trap" and "TrapTele" volumes and a "Water" pool.
/// </summary>
public static class CourseTemplate
{
    private static readonly Color ZoneRed = new(0.95f, 0.25f, 0.2f, 0.45f);
    private static readonly Color ZoneBlue = new(0.2f, 0.5f, 1f, 0.45f);
    private static readonly Color Pad = new(1f, 0.8f, 0.15f);
    private static readonly Color FinishArch = new(1f, 1f, 1f);
    private static readonly Color TrapColor = new(0.8f, 0.1f, 0.1f);
    private static readonly Color TrapTeleColor = new(0.55f, 0.1f, 0.75f);
    private static readonly Color WaterColor = new(0.2f, 0.55f, 0.95f, 0.6f);
    private static readonly Dictionary<Color, Material> SeeThrough = [];

    public static void Build(GameObject stageRoot)
    {
        CourseTable table = ContentTables.Load<CourseTable>("course.json");
        GameObject course = Shapes.Child(stageRoot, "Checkpoints");
        course.AddComponent<CheckpointController>();
        Vector3 zone = StartRoadTable.ToVector(table.ZoneSize);
        foreach (CourseCheckpointRow row in table.Checkpoints) AddCheckpoint(course, row, zone, table);

        Volume(course, "CheckpointGate", "", table.Gate).AddComponent<CheckPointGate>();
        foreach (CourseVolumeRow hazard in table.Hazards)
        {
            GameObject trap = Volume(course, hazard.Tag, hazard.Tag, hazard);
            Color color = hazard.Tag == "TrapTele" ? TrapTeleColor : TrapColor;
            // A slab on the floor: the volume above it reaches the player's body.
            Vector3 size = StartRoadTable.ToVector(hazard.Size);
            Shapes.Part(trap, "Look", PrimitiveType.Cube, new Vector3(0, 0.1f - size.y / 2f, 0), new Vector3(size.x, 0.2f, size.z), color);
        }
        GameObject water = Volume(course, "Water", "Water", table.Water);
        Part(water, "Surface", Vector3.zero, StartRoadTable.ToVector(table.Water.Size), WaterColor);
    }

    private static void AddCheckpoint(GameObject course, CourseCheckpointRow row, Vector3 zone, CourseTable table)
    {
        GameObject host = Shapes.Child(course, "Checkpoint" + row.Id, new Vector3(0, zone.y / 2f, row.Z));
        Trigger(host, zone);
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
        checkpoint.fxZoneRed = Part(host, "ZoneRed", onGround, floor, ZoneRed);
        checkpoint.fxZoneBlue = Part(host, "ZoneBlue", onGround, floor, ZoneBlue);
        if (row.Finish)
        {
            Shapes.Part(host, "ArchLeft", PrimitiveType.Cube, new Vector3(-zone.x / 2f + 0.5f, 1f, 0), new Vector3(0.6f, zone.y + 1f, 0.6f), FinishArch);
            Shapes.Part(host, "ArchRight", PrimitiveType.Cube, new Vector3(zone.x / 2f - 0.5f, 1f, 0), new Vector3(0.6f, zone.y + 1f, 0.6f), FinishArch);
        }

        Vector3 padSize = StartRoadTable.ToVector(table.PadSize);
        Vector3 padPosition = new Vector3(0, 0, row.Z) + StartRoadTable.ToVector(table.PadOffset);
        GameObject padHost = Shapes.Child(course, "Pad" + row.Id, padPosition);
        // The pad's own point is on the ground: a teleport to the checkpoint lands there.
        Trigger(padHost, padSize).center = new Vector3(0, padSize.y / 2f, 0);
        Shapes.Part(padHost, "Plate", PrimitiveType.Cube, new Vector3(0, 0.05f, 0), new Vector3(padSize.x, 0.1f, padSize.z), Pad);
        UnlockCheckPoint pad = padHost.AddComponent<UnlockCheckPoint>();
        checkpoint.SetUnlockCheckPoint(pad);
    }

    private static GameObject Volume(GameObject parent, string name, string tag, CourseVolumeRow row)
    {
        GameObject volume = Shapes.Child(parent, name, StartRoadTable.ToVector(row.Position));
        if (tag.Length > 0) volume.tag = tag;
        Trigger(volume, StartRoadTable.ToVector(row.Size));
        return volume;
    }

    private static BoxCollider Trigger(GameObject host, Vector3 size)
    {
        BoxCollider box = host.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return box;
    }

    /// <summary>A see-through coloured box without a collider.</summary>
    private static GameObject Part(GameObject parent, string name, Vector3 position, Vector3 scale, Color color)
    {
        GameObject part = Shapes.Part(parent, name, PrimitiveType.Cube, position, scale, color);
        if (!SeeThrough.TryGetValue(color, out Material? material) || !material)
        {
            material = SeeThrough[color] = new Material(Shader.Lit) { name = "See-through " + color, color = color, renderQueue = 3000 };
        }
        part.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return part;
    }
}
