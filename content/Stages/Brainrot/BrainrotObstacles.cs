using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages.Brainrot;

/// <summary>
/// The moving obstacles of the Brainrot course and its path of vanishing tiles. Everything that kills is a "Trap" trigger; the doll knocks back
/// instead. Shapes that move off the ground (balls, the doll, the bird, the figure, the blades) collide as spheres
/// and capsules. Each moving trap carries a kinematic body, so it meets a player standing still in its way.
/// </summary>
public static class BrainrotObstacles
{
    private const string Trap = "Trap";

    private static readonly Color Clapper = new(0.95f, 0.35f, 0.55f);
    private static readonly Color Doll = new(1f, 0.75f, 0.85f);
    private static readonly Color Ball = new(0.2f, 0.2f, 0.25f);
    private static readonly Color Port = new(0.4f, 0.3f, 0.6f);
    private static readonly Color Bird = new(0.25f, 0.6f, 0.95f);
    private static readonly Color Figure = new(0.95f, 0.6f, 0.2f);
    private static readonly Color Blade = new(0.8f, 0.82f, 0.88f);
    private static readonly Color FanBody = new(0.3f, 0.75f, 0.8f);
    private static readonly Color Gust = new(0.85f, 0.95f, 1f, 0.18f);

    public static void Build(GameObject root, StageObstacleTable table)
    {
        GameObject obstacles = Shapes.Child(root, "Obstacles");
        foreach (StageClapperRow row in table.Clappers) Clappers(obstacles, row);
        foreach (StagePortRow row in table.DollPorts) DollPort(obstacles, row, table);
        foreach (StagePortRow row in table.BallPorts) BallPort(obstacles, row);
        foreach (StageBirdRow row in table.Birds) BirdFlight(obstacles, row);
        foreach (StageHopperRow row in table.Hoppers) Hopper(obstacles, row);
        foreach (StageSawRow row in table.Saws) Saw(obstacles, row);
        foreach (StageFanRow row in table.Fans) Fan(obstacles, row);
        foreach (StageVanishingTilesRow row in table.VanishingTiles) VanishingTiles(obstacles, row);
    }

    private static void Clappers(GameObject parent, StageClapperRow row)
    {
        Vector3 point = StagePieces.Vector(row.Position), size = StagePieces.Vector(row.Size);
        GameObject host = Shapes.Child(parent, row.Name, point);
        Vector3 lift = new(0, size.y / 2f, 0);
        GameObject target = Shapes.Child(host, "Target", lift);
        GaramatuntungObstacle clap = host.AddComponent<GaramatuntungObstacle>();
        clap._obstacle1 = ClapBlock(host, "BlockLeft", lift + new Vector3(-row.Spread, 0, 0), size);
        clap._obstacle2 = ClapBlock(host, "BlockRight", lift + new Vector3(row.Spread, 0, 0), size);
        clap.Targetpoint = target;
        clap.moveDuration = row.MoveDuration;
        clap.waitDuration = row.WaitDuration;
    }

    private static GameObject ClapBlock(GameObject host, string name, Vector3 localPosition, Vector3 size)
    {
        GameObject block = Shapes.Trigger(host, name, Trap, localPosition, size);
        Shapes.KinematicBody(block);
        Shapes.Part(block, "Look", PrimitiveType.Cube, Vector3.zero, size, Clapper);
        return block;
    }

    private static void DollPort(GameObject parent, StagePortRow row, StageObstacleTable table)
    {
        GameObject body = Released(parent, row, Doll);
        Shapes.Part(body, "Face", PrimitiveType.Cube, new Vector3(0, row.Radius * 0.2f, row.Radius * 0.85f), new Vector3(row.Radius, row.Radius * 0.4f, 0.1f), Color.white);
        SphereCollider reach = body.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = row.Radius * 1.25f;
        BonecaObstacle push = body.AddComponent<BonecaObstacle>();
        push.knockBackForce = table.DollKnockBackForce;
        push.knockBackDuration = table.DollKnockBackDuration;
    }

    private static void BallPort(GameObject parent, StagePortRow row)
    {
        GameObject body = Released(parent, row, Ball);
        GameObject sting = Shapes.Child(body, "Trap");
        sting.tag = Trap;
        SphereCollider reach = sting.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = row.Radius * 1.1f;
    }

    /// <summary>A port with its ball-shaped body beside it under the stage, not under the port, so the body rolls free.</summary>
    private static GameObject Released(GameObject parent, StagePortRow row, Color color)
    {
        Vector3 at = StagePieces.Vector(row.Position);
        GameObject port = Shapes.Child(parent, row.Name, at);
        Shapes.Part(port, "Ring", PrimitiveType.Cylinder, new Vector3(0, row.Radius + 0.1f, 0), new Vector3(row.Radius * 2.6f, 0.08f, row.Radius * 2.6f), Port);
        GameObject body = Shapes.Child(parent, row.Name + "Body", at);
        Shapes.Part(body, "Look", PrimitiveType.Sphere, Vector3.zero, Vector3.one * (row.Radius * 2f), color);
        body.AddComponent<SphereCollider>().radius = row.Radius;
        body.AddComponent<Rigidbody>().mass = row.Mass;
        body.AddComponent<AutoRollOnSlope>().radius = row.Radius;
        PortBoneca clock = port.AddComponent<PortBoneca>();
        clock.boneca = body;
        clock.timeActive = row.TimeActive;
        clock.timeInterval = row.TimeInterval;
        return body;
    }

    private static void BirdFlight(GameObject parent, StageBirdRow row)
    {
        GameObject host = Shapes.Child(parent, row.Name);
        GameObject start = Shapes.Child(host, "Start", StagePieces.Vector(row.Start));
        GameObject end = Shapes.Child(host, "End", StagePieces.Vector(row.End));
        GameObject bird = Shapes.Child(host, "Bird", StagePieces.Vector(row.Start));
        bird.tag = Trap;
        SphereCollider body = bird.AddComponent<SphereCollider>();
        body.isTrigger = true;
        body.radius = row.Radius;
        Shapes.KinematicBody(bird);
        float r = row.Radius;
        Shapes.Part(bird, "Body", PrimitiveType.Sphere, Vector3.zero, new Vector3(r * 2f, r * 1.4f, r * 1.6f), Bird);
        Shapes.Part(bird, "WingLeft", PrimitiveType.Cube, new Vector3(0, r * 0.3f, -r * 1.2f), new Vector3(r * 1.2f, 0.08f, r * 1.6f), Bird);
        Shapes.Part(bird, "WingRight", PrimitiveType.Cube, new Vector3(0, r * 0.3f, r * 1.2f), new Vector3(r * 1.2f, 0.08f, r * 1.6f), Bird);
        Shapes.Part(bird, "Beak", PrimitiveType.Cube, new Vector3(r * 1.1f, 0, 0), new Vector3(r * 0.5f, r * 0.25f, r * 0.25f), Figure);
        bird.transform.rotation = Quaternion.LookRotation(Vector3.Cross(StagePieces.Vector(row.End) - StagePieces.Vector(row.Start), Vector3.up));
        BirdMoveBrainrotManager flight = host.AddComponent<BirdMoveBrainrotManager>();
        flight.bird = bird;
        flight.pointStart = start;
        flight.pointEnd = end;
        flight.TimeFly = row.TimeFly;
        flight.TimeInterval = row.TimeInterval;
    }

    private static void Hopper(GameObject parent, StageHopperRow row)
    {
        GameObject figure = Shapes.Child(parent, row.Name, StagePieces.Vector(row.Position));
        figure.tag = Trap;
        CapsuleCollider body = figure.AddComponent<CapsuleCollider>();
        body.isTrigger = true;
        body.radius = row.Radius;
        body.height = row.Height;
        body.center = new Vector3(0, row.Height / 2f, 0);
        Shapes.KinematicBody(figure);
        Shapes.Part(figure, "Body", PrimitiveType.Capsule, body.center, new Vector3(row.Radius * 2f, row.Height / 2f, row.Radius * 2f), Figure);
        Shapes.Part(figure, "Eyes", PrimitiveType.Cube, new Vector3(0, row.Height * 0.78f, -row.Radius * 0.9f), new Vector3(row.Radius * 1.2f, row.Radius * 0.3f, 0.1f), Color.white);
        LarilaJump hop = figure.AddComponent<LarilaJump>();
        hop.yOriginal = figure.transform.localPosition.y;
        hop.yPos = hop.yOriginal + row.JumpHeight;
        hop.timeJump = row.TimeJump;
        hop.timeInterval = row.TimeInterval;
    }

    private static void Saw(GameObject parent, StageSawRow row)
    {
        Vector3 at = StagePieces.Vector(row.Position);
        GameObject host = Shapes.Child(parent, row.Name, at);
        GameObject low = Shapes.Child(host, "Low", new Vector3(0, row.Low, 0));
        GameObject high = Shapes.Child(host, "High", new Vector3(0, row.High, 0));
        GameObject blade = Shapes.Child(host, "Blade", new Vector3(0, row.High, 0));
        blade.tag = Trap;
        SphereCollider edge = blade.AddComponent<SphereCollider>();
        edge.isTrigger = true;
        edge.radius = row.Radius;
        Shapes.KinematicBody(blade);
        Shapes.Part(blade, "Disc", PrimitiveType.Cylinder, Vector3.zero, new Vector3(row.Radius * 2f, 0.05f, row.Radius * 2f), Blade).transform.localEulerAngles = new Vector3(0, 0, 90);
        Shapes.Part(host, "Pole", PrimitiveType.Cube, new Vector3(0, (row.High + row.Radius) / 2f + 0.3f, row.Radius + 0.15f), new Vector3(0.15f, row.High + row.Radius + 0.6f, 0.15f), Port);
        SawBladeControler saw = host.AddComponent<SawBladeControler>();
        saw._sawBlade = blade;
        saw.posStart = high;
        saw.posEnd = low;
        saw.TimeFly = row.TimeFly;
        saw.TimeInterval = row.TimeInterval;
    }

    /// <summary>A wind zone with the fan just inside its upwind end: a housing and spinning blades facing along the wind.</summary>
    private static void Fan(GameObject parent, StageFanRow row)
    {
        Vector3 size = StagePieces.Vector(row.Size);
        GameObject zone = Shapes.Child(parent, row.Name, StagePieces.Vector(row.Position));
        zone.transform.eulerAngles = new Vector3(0, row.Yaw, 0);
        Shapes.Trigger(zone, size);
        Shapes.SeeThroughPart(zone, "Gust", Vector3.zero, size, Gust);
        FanShark wind = zone.AddComponent<FanShark>();
        wind.windForce = row.WindForce;
        wind.knockbackThreshold = row.KnockbackThreshold;
        wind._currentStageIndex = -1;
        GameObject fan = Shapes.Child(zone, "Fan", new Vector3(0, 0, size.z / 2f - 0.3f));
        Shapes.Part(fan, "Housing", PrimitiveType.Cylinder, Vector3.zero, new Vector3(2.2f, 0.25f, 2.2f), FanBody).transform.localEulerAngles = new Vector3(90, 0, 0);
        GameObject blades = Shapes.Child(fan, "Blades", new Vector3(0, 0, -0.3f));
        Shapes.Part(blades, "BladeA", PrimitiveType.Cube, Vector3.zero, new Vector3(1.8f, 0.3f, 0.05f), Color.white);
        Shapes.Part(blades, "BladeB", PrimitiveType.Cube, Vector3.zero, new Vector3(0.3f, 1.8f, 0.05f), Color.white);
        blades.AddComponent<CameraRotation>().Speed = new Vector3(0, 0, 360);
    }

    /// <summary>The path over its pit: a tile that has gone leaves the player over the kill floor.</summary>
    private static void VanishingTiles(GameObject parent, StageVanishingTilesRow row)
    {
        GameObject section = Shapes.Child(parent, row.Name);
        TilePieces.Pit(section, row.Pit);
        foreach (StageBoxRow tile in row.Tiles) TilePieces.Vanishing(section, tile, row.FadeDuration);
    }
}
