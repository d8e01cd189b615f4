/*
 * Covers baking a GraphMap of Node components into GraphMapData and searching that data for paths.
 * Add and Link build the scene side, Bake turns it into NodeData and EdgeData, and nodeDict and
 * nodeDictRev translate between the two sides. Queries take baked nodes, so a test must bake
 * before it can look up the ends for GetPath. Found paths carry a processed line for each
 * direction of travel.
 */
using Quorvanta.GraphNav;
using Quorvanta.Pathing;
using Velocrant.TestSupport;

namespace Velocrant.Tests.Nav;

public class GraphMapTests
{
    private readonly GraphMap _map;
    private readonly Dictionary<string, Node> _nodes = new();

    public GraphMapTests()
    {
        EngineLoop.Reset();
        _map = new GameObject("map").AddComponent<GraphMap>();
    }

    /// <summary>
    /// Nodes go under the map unless another parent is given, and the position is set in world
    /// space after parenting. The name is the key Link uses, so it must be unique within a test.
    /// </summary>
    private Node Add(string name, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? _map.transform, false);
        go.transform.position = at;
        return _nodes[name] = go.AddComponent<Node>();
    }

    private void Link(string a, string b) => _map.edges.Add(new Edge { node1 = _nodes[a], node2 = _nodes[b] });

    private static string Names(GraphMapData data, GraphPath path) => string.Concat(path.nodes.Select(n => data.nodeDictRev[n].name));

    [Fact]
    public void The_heuristic_takes_the_longer_way_and_one_cached_path_serves_both_directions()
    {
        Add("a", Vector3.zero);
        Add("b", new Vector3(20, 0, 0));
        // Over x the way is 2·√300, about 34.64; over y it is 2·√325, about 36.06. The search
        // still returns y, so this layout pins its estimate: using the straight-line distance to
        // the target instead would turn the result into axb.
        Add("x", new Vector3(10, 10, 10));
        Add("y", new Vector3(10, 15, 0));
        Link("a", "x");
        Link("x", "b");
        Link("a", "y");
        Link("y", "b");
        GraphMapData data = _map.Bake();
        NodeData a = data.nodeDict[_nodes["a"]], b = data.nodeDict[_nodes["b"]];

        GraphPath path = data.GetPath(a, b)!;

        Assert.Equal("ayb", Names(data, path));
        Assert.Equal(36.0555f, path.processed12.length, 3);
        Assert.Same(path, data.GetPath(b, a));
        // Asking from b picks the line that starts at b, so one cached path object serves both
        // ways.
        ProcessedLinearPath back = path.GetProcessedPath(b);
        Assert.Same(path.processed21, back);
        Assert.Equal(new Vector3(20, 0, 0), back.points[0].pos);
        Assert.Equal(Vector3.zero, back.points[^1].pos);
    }

    [Fact]
    public void A_repeated_edge_counts_once_and_an_unconnected_pair_is_searched_again()
    {
        Add("a", Vector3.zero);
        Add("b", new Vector3(3, 4, 0));
        Add("c", new Vector3(9, 0, 0));
        Add("d", new Vector3(9, 9, 0));
        Link("a", "b");
        // The same pair in reverse order must not become a second edge, neither in the edge list
        // nor among the neighbours of a.
        Link("b", "a");
        GraphMapData data = _map.Bake();
        NodeData a = data.nodeDict[_nodes["a"]], b = data.nodeDict[_nodes["b"]];
        NodeData c = data.nodeDict[_nodes["c"]], d = data.nodeDict[_nodes["d"]];

        Assert.Single(data.edges);
        Assert.Single(data.map[a]);
        Assert.Equal(5f, data.GetPath(b, a)!.processed12.length, 4);

        Assert.Null(data.GetPath(c, d));
        // The failed search leaves an entry in the cache, yet that entry must not count as an
        // answer once the nodes are joined.
        Assert.True(data.cachedPath.ContainsKey(new NodePair(c, d)));
        var late = new EdgeData(new NodePair(c, d));
        // An edge added after the bake has to be entered by hand in the dictionary and in the
        // neighbour lists of both its ends.
        data.edgesDict[late.pair] = late;
        data.map[c].Add(late);
        data.map[d].Add(late);
        Assert.Equal(9f, data.GetPath(c, d)!.processed12.length, 4);
    }

    [Fact]
    public void A_path_to_itself_is_one_node_and_the_bake_keeps_the_old_positions()
    {
        Node a = Add("a", new Vector3(1, 2, 3));
        GraphMapData data = _map.Bake();
        // Moved after the bake on purpose: the path must still report (1,2,3), because the baked
        // node holds a copy of the position.
        a.transform.position = Vector3.zero;
        NodeData na = data.nodeDict[a];

        GraphPath path = data.GetPath(na, na)!;

        Assert.Single(path.nodes);
        Assert.Single(path.processed12.points);
        Assert.Equal(0f, path.processed21.length);
        Assert.Equal(new Vector3(1, 2, 3), path.processed12.points[0].pos);
    }

    [Fact]
    public void A_node_of_another_map_is_refused_with_an_error()
    {
        Add("a", Vector3.zero);
        GraphMapData data = _map.Bake();
        var foreign = new NodeData(Vector3.zero);
        using var log = new LogCapture();

        Assert.Null(data.GetPath(data.nodes[0], foreign));

        Assert.Contains("Either node are not in the map", log.Errors);
    }

    [Fact]
    public void An_edge_to_a_node_outside_the_map_is_skipped_with_a_warning()
    {
        Add("a", Vector3.zero);
        Add("b", Vector3.one);
        Add("stray", Vector3.right, new GameObject("elsewhere").transform);
        Link("a", "stray");
        Link("a", "b");
        // The second node is left unset; such an edge must be dropped as well, leaving only the
        // one between a and b.
        _map.edges.Add(new Edge { node1 = _nodes["a"] });
        using var log = new LogCapture();

        GraphMapData data = _map.Bake();

        Assert.Single(data.edges);
        Assert.Equal(2, data.nodes.Count);
        Assert.Contains(log.Warnings, w => w.Contains("stray") && w.Contains("not under the map"));
    }
}
