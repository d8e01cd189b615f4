using Quorvanta.GraphNav;
using Quorvanta.GridNav;
using Quorvanta.Pathing;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// A grid floor with a wall that a mover walks round along the path the grid returns (drawn in yellow); two one-way
/// node groups joined by a connector, where two node movers queue on one segment; and a waypoint graph's path (cyan).
/// </summary>
public static class NavigationDemo
{
    public const string Name = "navigation";
    public const float MoverHeight = 0.3f;
    public static readonly Vector3 WalkStart = new(1.5f, MoverHeight, 6.5f);
    public static readonly Vector3 WalkTarget = new(10.5f, MoverHeight, 6.5f);
    public static readonly Color MoverColor = new(1f, 0.45f, 0.1f);
    public static readonly Color PathColor = new(1f, 0.9f, 0.1f);
    public static readonly Color GraphPathColor = new(0.1f, 0.85f, 1f);

    private static readonly Color Floor = new(0.35f, 0.38f, 0.42f);
    private static readonly Color WallColor = new(0.55f, 0.3f, 0.3f);

    public static void Build()
    {
        DemoStage.CameraAndSun(new Vector3(10, 13.5f, -8.5f), 55);
        var world = new GameObject("Navigation demo");

        BuildGrid(world);
        BuildNodes(world);
        BuildGraph(world);
    }

    /// <summary>A 12 × 8 floor in cells of 1 with a wall across most of it; the mover goes round its open end, in front.</summary>
    private static void BuildGrid(GameObject world)
    {
        Shapes.Part(world, "Grid floor", PrimitiveType.Cube, new Vector3(6, -0.05f, 4), new Vector3(12, 0.1f, 8), Floor);
        // Thinner than a cell, so that it blocks only its own column.
        Shapes.Solid(world, "Wall", new Vector3(6.5f, 0.5f, 5), new Vector3(0.8f, 1, 5.8f), WallColor);
        Shapes.Solid(world, "Post", new Vector3(9.5f, 0.5f, 3.5f), new Vector3(0.8f, 1, 0.8f), WallColor);

        GameObject navHost = Shapes.Child(world, "Grid nav", new Vector3(0, MoverHeight, 0));
        var nav = navHost.AddComponent<GridNav>();
        nav.bounds = new Bounds(new Vector3(6, 0, 4), new Vector3(12, 1, 8));
        nav.blockLayerMask = 1;

        GameObject body = Shapes.Part(world, "Grid mover", PrimitiveType.Cube, WalkStart, Vector3.one * 0.6f, MoverColor);
        var mover = body.AddComponent<Mover_V2>();
        mover.translateConfig.moveSpeed = 5f;
        mover.rotateConfig.rotateMode = RotateMode.ByRotateSpeed;
        var walk = navHost.AddComponent<GridWalk>();
        walk.nav = nav;
        walk.mover = mover;
        walk.target = WalkTarget;
        walk.lineColor = PathColor;
    }

    /// <summary>A loop of four nodes and a two-way line beside it, joined at their closest places.</summary>
    private static void BuildNodes(GameObject world)
    {
        OWNodeGroup loop = Group(world, "Loop group");
        OWNode[] corners = [Node(loop, 1, -3), Node(loop, 4, -3), Node(loop, 4, -6), Node(loop, 1, -6)];
        for (int i = 0; i < corners.Length; i++) corners[i].Connect(corners[(i + 1) % corners.Length]);
        OWNodeGroup line = Group(world, "Line group");
        OWNode near = Node(line, 7, -4.5f), far = Node(line, 11, -4.5f);
        near.Connect(far);
        far.Connect(near);

        GameObject joint = Shapes.Child(world, "Connector");
        joint.SetActive(false);
        var connector = joint.AddComponent<OWNodeGroupConnector>();
        connector.fromGroup = loop;
        connector.toGroup = line;
        connector.twoWay = true;
        joint.SetActive(true);

        GameObject riders = Shapes.Child(world, "Node movers");
        NodeMover Rider(string name, Color color)
        {
            GameObject body = Shapes.Part(riders, name, PrimitiveType.Sphere, new Vector3(1, MoverHeight, -3), Vector3.one * 0.5f, color);
            return body.AddComponent<NodeMover>();
        }
        var queue = riders.AddComponent<NodeQueue>();
        queue.movers = [Rider("First rider", new Color(0.3f, 0.9f, 0.4f)), Rider("Second rider", new Color(0.9f, 0.3f, 0.8f))];
        queue.groups = [loop, line];
        queue.from = corners[0];
        queue.to = far;
    }

    private static OWNodeGroup Group(GameObject world, string name) => Shapes.Child(world, name).AddComponent<OWNodeGroup>();

    private static OWNode Node(OWNodeGroup group, float x, float z)
    {
        GameObject marker = Shapes.Part(group.gameObject, "Node", PrimitiveType.Sphere, new Vector3(x, MoverHeight, z), Vector3.one * 0.2f, Color.white);
        return marker.AddComponent<OWNode>();
    }

    /// <summary>Four waypoints, the path between the outer two drawn from the baked map.</summary>
    private static void BuildGraph(GameObject world)
    {
        GameObject host = Shapes.Child(world, "Graph map");
        var map = host.AddComponent<GraphMap>();
        Node Waypoint(string name, float x, float z)
        {
            GameObject marker = Shapes.Part(host, name, PrimitiveType.Cube, new Vector3(x, 0.15f, z), Vector3.one * 0.3f, GraphPathColor);
            return marker.AddComponent<Node>();
        }
        Node a = Waypoint("a", 14, 1), b = Waypoint("b", 20, 1), x = Waypoint("x", 17, 3), y = Waypoint("y", 17, 6.5f);
        foreach ((Node n1, Node n2) in new[] { (a, x), (x, b), (a, y), (y, b) }) map.edges.Add(new Edge { node1 = n1, node2 = n2 });
        GraphMapData data = map.Bake();
        foreach (EdgeData edge in data.edges)
        {
            PathLine.Draw(host, "Edge", [edge.pair.node1.position, edge.pair.node2.position], new Color(0.4f, 0.45f, 0.5f), 0.06f);
        }
        GraphPath? path = data.GetPath(data.nodeDict[a], data.nodeDict[b]);
        if (path is not null) PathLine.Draw(host, "Graph path", path.processed12.points.Select(p => p.pos).ToList(), GraphPathColor, 0.15f);
    }
}
