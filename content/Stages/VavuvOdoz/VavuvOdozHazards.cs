using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages.VavuvOdoz;

/// <summary>
/// The VavuvOdoz course's timed hazards. Each kills through a "Trap" volume that its clock switches on and off, and
/// each volume starts switched off, its clock turning it on: the electric floor with its lamps, the fire pillars with
/// their warning sparks, the flamethrowers, the blinking lasers and the axes, each axe's strip marked on the floor.
/// </summary>
public static class VavuvOdozHazards
{
    private const string Trap = "Trap";

    private static readonly Color Metal = new(0.4f, 0.42f, 0.48f);
    private static readonly Color Current = new(0.4f, 0.8f, 1f, 0.6f);
    private static readonly Color Spark = new(1f, 0.95f, 0.4f);
    private static readonly Color Stone = new(0.5f, 0.45f, 0.42f);
    private static readonly Color Flame = new(1f, 0.45f, 0.1f, 0.6f);
    private static readonly Color Laser = new(1f, 0.1f, 0.15f);
    private static readonly Color Emitter = new(0.25f, 0.25f, 0.3f);
    private static readonly Color Blade = new(0.85f, 0.87f, 0.92f);
    private static readonly Color Handle = new(0.45f, 0.28f, 0.15f);
    private static readonly Color Mark = new(0.55f, 0.2f, 0.2f);

    public static void Build(GameObject parent, StageMinigameTable table)
    {
        foreach (StageElectricFloorRow row in table.ElectricFloors) ElectricFloor(parent, row);
        foreach (StageFireZoneRow row in table.FireZones) FireZone(parent, row);
        foreach (StageBlinkerRow row in table.Blinkers) Blinkers(parent, row);
        foreach (StageAxeZoneRow row in table.AxeZones) Axes(parent, row);
    }

    private static void ElectricFloor(GameObject parent, StageElectricFloorRow row)
    {
        GameObject section = Shapes.Child(parent, row.Zone.Name + "Course");
        FloorElectricController zone = StagePieces.Zone<FloorElectricController>(section, row.Zone);
        zone.KillTime = row.KillTime;
        Vector3 size = StagePieces.Vector(row.Plate.Size), at = StagePieces.Vector(row.Plate.Position);
        Shapes.Part(section, "Plate", PrimitiveType.Cube, new Vector3(at.x, 0.02f, at.z), new Vector3(size.x, 0.04f, size.z), Metal);
        zone.Kill = TimedTrap(section, row.Plate.Name, at, size, Current);
        zone.fx = Shapes.Child(section, "Sparks", at);
        for (int i = 0; i < 5; i++)
        {
            float x = -size.x / 2f + (i + 0.5f) * size.x / 5f;
            Shapes.Part(zone.fx, "Spark" + i, PrimitiveType.Cube, new Vector3(x, 0.4f - size.y / 2f, 0), new Vector3(0.08f, 0.8f, 0.08f), Spark).transform.localEulerAngles = new Vector3(0, 0, 25);
        }
        zone.fx.SetActive(false);
        // The lamps hang over the plate's near edge, where a player waits.
        GameObject lamps = Shapes.Child(section, "Lamps", new Vector3(at.x, 3.2f, at.z - size.z / 2f));
        zone.RedLight = Shapes.Part(lamps, "Red", PrimitiveType.Sphere, new Vector3(-0.4f, 0, 0), Vector3.one * 0.6f, Ui.Red);
        zone.GreenLight = Shapes.Part(lamps, "Green", PrimitiveType.Sphere, new Vector3(0.4f, 0, 0), Vector3.one * 0.6f, Ui.Green);
    }

    private static void FireZone(GameObject parent, StageFireZoneRow row)
    {
        GameObject section = Shapes.Child(parent, row.Zone.Name + "Course");
        StagePillerFireController zone = StagePieces.Zone<StagePillerFireController>(section, row.Zone);
        foreach (StageBoxRow pillarRow in row.Pillars)
        {
            Vector3 at = StagePieces.Vector(pillarRow.Position), size = StagePieces.Vector(pillarRow.Size);
            GameObject post = Shapes.Solid(section, pillarRow.Name, new Vector3(at.x, 1.25f, at.z), new Vector3(0.6f, 2.5f, 0.6f), Stone);
            PillarFire pillar = post.AddComponent<PillarFire>();
            pillar._fire = TimedTrap(section, pillarRow.Name + "Fire", at, size, Flame);
            pillar._particle = Sparks(section, pillarRow.Name + "Warning", new Vector3(at.x, 0.2f, at.z), size.x / 2f);
            zone._pillarFireList.Add(pillar);
        }
        foreach (StageBoxRow flameRow in row.Flamethrowers)
        {
            Vector3 at = StagePieces.Vector(flameRow.Position), size = StagePieces.Vector(flameRow.Size);
            // The nozzle stands at the flame's end by the wall it is fixed to.
            float side = at.x < 0 ? -1f : 1f;
            var nozzleAt = new Vector3(at.x + side * (size.x / 2f + 0.4f), 0.5f, at.z);
            GameObject nozzle = Shapes.Solid(section, flameRow.Name, nozzleAt, new Vector3(0.8f, 1f, size.z), Emitter);
            nozzle.AddComponent<FlamethrowerObstace>().flamethrowerObstacle = TimedTrap(section, flameRow.Name + "Flame", at, size, Flame);
        }
    }

    private static void Blinkers(GameObject parent, StageBlinkerRow row)
    {
        GameObject section = Shapes.Child(parent, row.Zone.Name + "Course");
        Stage6Control zone = StagePieces.Zone<Stage6Control>(section, row.Zone);
        zone.timeDelay = row.TimeDelay;
        foreach (StageBoxRow beam in row.Objects) zone.obstacleKills.Add(LaserBarrier(section, beam));
    }

    /// <summary>A laser across the course between two emitters, switched off until its clock lights it.</summary>
    internal static ObstacleKill LaserBarrier(GameObject section, StageBoxRow beam)
    {
        Vector3 at = StagePieces.Vector(beam.Position), size = StagePieces.Vector(beam.Size);
        foreach (float side in new[] { -1f, 1f })
        {
            var postAt = new Vector3(at.x + side * (size.x / 2f - 0.2f), size.y / 2f + 0.2f, at.z);
            Shapes.Solid(section, beam.Name + (side < 0 ? "EmitterLeft" : "EmitterRight"), postAt, new Vector3(0.4f, size.y + 0.4f, 0.4f), Emitter);
        }
        GameObject laser = TimedTrap(section, beam.Name, at, new Vector3(size.x - 0.8f, size.y, size.z), null);
        // Two beams a player sees from afar: at the knee and at the chest.
        foreach (float height in new[] { 0.35f, 0.8f })
            Shapes.Part(laser, "Beam" + height, PrimitiveType.Cube, new Vector3(0, height * size.y - size.y / 2f, 0), new Vector3(size.x - 0.8f, 0.08f, 0.08f), Laser);
        return laser.AddComponent<ObstacleKill>();
    }

    private static void Axes(GameObject parent, StageAxeZoneRow row)
    {
        GameObject section = Shapes.Child(parent, row.Zone.Name + "Course");
        StagePieces.Zone<StageAxitControl>(section, row.Zone);
        AxitController swing = section.AddComponent<AxitController>();
        swing.delayAll = row.DelayAll;
        swing.delayEach = row.DelayEach;
        swing._axitObstacles = [.. row.Axes.Select(axeRow =>
        {
            Vector3 at = StagePieces.Vector(axeRow.Position), size = StagePieces.Vector(axeRow.Size);
            GameObject holder = Shapes.Child(section, axeRow.Name, at);
            Shapes.Part(holder, "Mark", PrimitiveType.Cube, new Vector3(0, 0.02f - size.y / 2f, 0), new Vector3(size.x, 0.04f, size.z), Mark);
            AxitObstacle axe = holder.AddComponent<AxitObstacle>();
            axe._axit = TimedTrap(holder, "Axe", Vector3.zero, size, null);
            Shapes.Part(axe._axit, "Handle", PrimitiveType.Cube, new Vector3(0, size.y * 0.2f, 0), new Vector3(size.x, 0.15f, 0.15f), Handle);
            Shapes.Part(axe._axit, "Blade", PrimitiveType.Cube, new Vector3(0, -size.y * 0.2f, 0), new Vector3(size.x * 0.9f, size.y * 0.55f, 0.06f), Blade);
            return (AxitObstacle?)axe;
        })];
    }

    /// <summary>A "Trap" volume with a body, switched off until its clock turns it on (so it meets a player standing in it), drawn as a see-through box unless its caller draws it.</summary>
    internal static GameObject TimedTrap(GameObject parent, string name, Vector3 localPosition, Vector3 size, Color? look)
    {
        GameObject trap = Shapes.Trigger(parent, name, Trap, localPosition, size);
        Shapes.KinematicBody(trap);
        if (look is { } color) Shapes.SeeThroughPart(trap, "Look", Vector3.zero, size, color);
        trap.SetActive(false);
        return trap;
    }

    /// <summary>The warning before a pillar burns: sparks rising round its foot.</summary>
    private static ParticleSystem Sparks(GameObject parent, string name, Vector3 at, float radius)
    {
        GameObject host = Shapes.Child(parent, name, at);
        // The cone heads along its own +z: turned to rise.
        host.transform.localEulerAngles = new Vector3(-90, 0, 0);
        ParticleSystem fx = host.AddComponent<ParticleSystem>();
        ParticleMainModule main = fx.main;
        main.playOnAwake = false;
        main.loop = true;
        main.startLifetime = 0.6f;
        main.startSpeed = 2f;
        main.startSize = 0.15f;
        main.startColor = Spark;
        fx.emission.rateOverTime = 40f;
        fx.shape.shapeType = ParticleShapeType.Cone;
        fx.shape.radius = radius;
        host.AddComponent<ParticleSystemRenderer>();
        host.SetActive(false);
        return fx;
    }
}
