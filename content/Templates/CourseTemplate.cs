using _Velocrant.Scripts;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Templates;

/// <summary>
/// The SpeedRun course on the stage: a checkpoint zone across the road at each row of the course table with its unlock
/// pad beside it, the start gate that offers the checkpoint list, the "Trap" and "TrapTele" volumes, the pools, and
/// after the start area four sections of rising difficulty (hurdles, a gap over a trap pit, steps with a ladder),
/// each a stage zone with its own stamina drain and music.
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
    private static readonly Color SolidColor = new(0.93f, 0.6f, 0.25f);
    private static readonly Color LadderColor = new(0.55f, 0.35f, 0.2f);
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
            GameObject trap = Volume(course, hazard.Name.Length > 0 ? hazard.Name : hazard.Tag, hazard.Tag, hazard);
            Color color = hazard.Tag == "TrapTele" ? TrapTeleColor : TrapColor;
            // A slab on the floor: the volume above it reaches the player's body.
            Vector3 size = StartRoadTable.ToVector(hazard.Size);
            Shapes.Part(trap, "Look", PrimitiveType.Cube, new Vector3(0, 0.1f - size.y / 2f, 0), new Vector3(size.x, 0.2f, size.z), color);
        }
        foreach (CourseVolumeRow pool in (IEnumerable<CourseVolumeRow>)[table.Water, .. table.Pools])
        {
            GameObject water = Volume(course, pool.Name.Length > 0 ? pool.Name : "Water", "Water", pool);
            Part(water, "Surface", Vector3.zero, StartRoadTable.ToVector(pool.Size), WaterColor);
        }
        GameObject sections = Shapes.Child(stageRoot, "Sections");
        foreach (CourseVolumeRow solid in table.Solids) AddSolid(sections, solid);
        foreach (CourseVolumeRow ladder in table.Ladders)
        {
            GameObject climb = Volume(sections, ladder.Name, "Ladder", ladder);
            Shapes.Part(climb, "Rungs", PrimitiveType.Cube, Vector3.zero, StartRoadTable.ToVector(ladder.Size), LadderColor);
        }
        GameObject zones = Shapes.Child(stageRoot, "StageZones");
        foreach (CourseZoneRow row in table.Zones) AddZone(zones, row);
    }

    /// <summary>The light of the stage scene: the sun, the ambient colour and a fog that fades the far course into the sky.</summary>
    public static void Light(Light sun)
    {
        CourseLightRow light = ContentTables.Load<CourseTable>("course.json").Light;
        sun.transform.eulerAngles = StartRoadTable.ToVector(light.Sun);
        sun.color = Shapes.Hex(light.SunColor);
        sun.intensity = light.SunIntensity;
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = Shapes.Hex(light.Ambient);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Shapes.Hex(light.Fog);
        RenderSettings.fogStartDistance = light.FogStart;
        RenderSettings.fogEndDistance = light.FogEnd;
    }

    private static void AddZone(GameObject parent, CourseZoneRow row)
    {
        GameObject host = Shapes.Child(parent, row.Name, StartRoadTable.ToVector(row.Position));
        Trigger(host, StartRoadTable.ToVector(row.Size));
        StageControllerNormal zone = host.AddComponent<StageControllerNormal>();
        zone._currentStageIndex = row.Stage;
        zone.musicType = row.Music;
    }

    /// <summary>A solid block, tilted into a ramp where the row says so, with a "Ground" trigger around it so standing on it counts as ground.</summary>
    private static void AddSolid(GameObject parent, CourseVolumeRow row)
    {
        Vector3 size = StartRoadTable.ToVector(row.Size);
        GameObject solid = Shapes.Part(parent, row.Name, PrimitiveType.Cube, StartRoadTable.ToVector(row.Position), size, SolidColor);
        solid.AddComponent<BoxCollider>();
        solid.transform.eulerAngles = new Vector3(-row.Tilt, 0, 0);
        GameObject ground = Shapes.Child(solid, row.Name + "Ground");
        ground.tag = "Ground";
        ground.transform.localScale = new Vector3(1f / size.x, 1f / size.y, 1f / size.z);
        Trigger(ground, size + new Vector3(0, 0.4f, 0));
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
