using Quorvanta.Pathing;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// A closed scene path drawn as a line on the ground, a cube looping round it with a 3-unit trail behind it, and a
/// sphere moving back and forth on a straight yoyo move.
/// </summary>
public static class PathsDemo
{
    public const string Name = "paths";
    public const float CubeSpeed = 2f;
    public const float TrailLength = 3f;
    public static readonly Color LineColor = new(1f, 0.85f, 0.2f);
    public static readonly Color TrailColor = new(0.3f, 1f, 1f);
    public static readonly Vector3 PathPosition = new(0f, 0.02f, 0f);
    public const float CubeSize = 0.6f;
    public static readonly Vector3 SphereFrom = new(-2f, 0.4f, 0.5f);
    public static readonly Vector3 SphereTo = new(2f, 0.4f, 0.5f);

    /// <summary>The corners of the loop, in the path object's space.</summary>
    public static readonly Vector3[] Corners = [new(-5, 0, -2), new(5, 0, -2), new(5, 0, 2), new(0, 0, 4), new(-5, 0, 2)];

    public static void Build()
    {
        DemoStage.CameraAndSun(new Vector3(0f, 8.5f, -6.5f), 55f);
        var world = new GameObject("Paths demo");
        Shapes.Part(world, "Ground", PrimitiveType.Cube, new Vector3(0f, -0.05f, 1f), new Vector3(14f, 0.1f, 9f), new Color(0.25f, 0.27f, 0.3f));

        SimplePath loop = Loop(world);
        BuildCube(world, loop);
        BuildSphere(world);
    }

    private static SimplePath Loop(GameObject world)
    {
        GameObject holder = Shapes.Child(world, "Loop", PathPosition);
        var path = holder.AddComponent<SimplePath>();
        path.label = "loop";
        path.path = new LinearPath { points = Corners.ToList(), isClosed = true };
        LineRenderer line = Line(holder, LineColor, 0.15f);
        line.loop = true;
        line.SetPositions(path.WorldPoints().SkipLast(1).ToArray());
        return path;
    }

    private static void BuildCube(GameObject world, SimplePath loop)
    {
        GameObject cube = Shapes.Child(world, "Cube", loop.transform.TransformPoint(Corners[0]));
        GameObject body = Shapes.Part(cube, "Body", PrimitiveType.Cube, new Vector3(0f, CubeSize / 2f, 0f), Vector3.one * CubeSize, Ui.Red);
        // Set up while inactive, so that enabling it starts the loop round its path.
        cube.SetActive(false);
        var mover = cube.AddComponent<SimplePathMover>();
        mover.moveSpeed = CubeSpeed;
        mover.autoPath = loop;
        mover.autoPathParams = new SimplePathMover.PathMoveParams { label = "loop", repeats = -1, repeatType = LoopType.Restart };
        cube.SetActive(true);

        GameObject trailHolder = Shapes.Child(world, "Trail");
        var trail = trailHolder.AddComponent<PathTrail>();
        trail.target = body.transform;
        trail.length = TrailLength;
        trail.line = Line(trailHolder, TrailColor, 0.25f);
    }

    private static void BuildSphere(GameObject world)
    {
        GameObject sphere = Shapes.Part(world, "Sphere", PrimitiveType.Sphere, SphereFrom, Vector3.one * 0.8f, Ui.Blue);
        var mover = sphere.AddComponent<SimpleMover>();
        mover.moveSpeed = 1.5f;
        mover.MoveBetween(SphereFrom, SphereTo, new SimpleMover.MoveParams { label = "yoyo", repeats = -1, repeatType = LoopType.Yoyo });
    }

    private static LineRenderer Line(GameObject holder, Color color, float width)
    {
        var line = holder.AddComponent<LineRenderer>();
        line.startColor = line.endColor = color;
        line.startWidth = line.endWidth = width;
        return line;
    }
}
