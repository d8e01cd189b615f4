namespace Quorvanta.GraphNav;

/// <summary>
/// A baked snapshot of a waypoint graph: nodes where they stood, edges sorted by length, and every path asked for so
/// far. Moving nodes or editing edges changes nothing until the map is baked again.
/// </summary>
public class GraphMapData
{
    private const int NeighborsSlot = 198745198;

    /// <summary>The result list that every search of every map fills; each path copies it.</summary>
    public static readonly List<NodeData> cachedNodePath = new();

    public Dictionary<Node, NodeData> nodeDict = new();
    public Dictionary<NodeData, Node> nodeDictRev = new();
    public List<NodeData> nodes = new();
    public List<EdgeData> edges = new();
    public Dictionary<NodePair, EdgeData> edgesDict = new();
    public Dictionary<NodeData, List<EdgeData>> map = new();
    public Dictionary<NodePair, GraphPath?> cachedPath = new();

    public GraphMapData(IEnumerable<Node> ns, IEnumerable<Edge?> es)
    {
        foreach (Node node in ns.Distinct())
        {
            var data = new NodeData(node.transform.position);
            nodeDict[node] = data;
            nodeDictRev[data] = node;
            nodes.Add(data);
            map[data] = new List<EdgeData>();
        }
        foreach (Edge? edge in es)
        {
            if (edge is null || !edge.node1 || !edge.node2) continue;
            if (!nodeDict.TryGetValue(edge.node1!, out NodeData? d1) || !nodeDict.TryGetValue(edge.node2!, out NodeData? d2))
            {
                Debug.LogWarning($"Graph map: the edge {edge.node1!.name} - {edge.node2!.name} names a node that is not under the map; it is skipped");
                continue;
            }
            var pair = new NodePair(d1, d2);
            if (edgesDict.ContainsKey(pair)) continue;
            var data = new EdgeData(pair);
            edges.Add(data);
            edgesDict[pair] = data;
            map[d1].Add(data);
            map[d2].Add(data);
        }
        edges.Sort(CompareEdge);
        foreach (List<EdgeData> list in map.Values) list.Sort(CompareEdge);
    }

    /// <summary>The path from <paramref name="n1"/> to <paramref name="n2"/>, or a cached one found the other way round.</summary>
    public GraphPath? GetPath(NodeData n1, NodeData n2)
    {
        if (!nodeDictRev.ContainsKey(n1) || !nodeDictRev.ContainsKey(n2))
        {
            Debug.LogError("Either node are not in the map");
            return null;
        }
        var pair = new NodePair(n1, n2);
        if (cachedPath.TryGetValue(pair, out GraphPath? cached) && cached is not null) return cached;
        return cachedPath[pair] = CalculatePath(n1, n2);
    }

    public GraphPath? CalculatePath(NodeData n1, NodeData n2)
    {
        List<NodeData>? result = cachedNodePath;
        if (!PathFindings.AStar(n1, n2, GetNeighbors_List, TraverseCost, ManhattanDistance, ref result)) return null;
        return new GraphPath(n1, n2, new List<NodeData>(cachedNodePath));
    }

    /// <summary>The nodes at the other ends of <paramref name="n"/>'s edges, shortest edge first.</summary>
    public IEnumerable<NodeData> GetNeighbors(NodeData n) => map[n].Select(e => e.pair.GetOther(n)!);

    /// <summary><see cref="GetNeighbors"/> in a shared list, valid until the next call.</summary>
    public List<NodeData> GetNeighbors_List(NodeData n) => GetNeighbors(n).ToCachedList(NeighborsSlot);

    public float TraverseCost(NodeData curr, NodeData next) => edgesDict[new NodePair(curr, next)].length;

    public float ManhattanDistance(NodeData n1, NodeData n2)
    {
        Vector3 d = n1.position - n2.position;
        return Math.Abs(d.x) + Math.Abs(d.y) + Math.Abs(d.z);
    }

    /// <summary>Shorter edges first; a missing edge sorts before any edge.</summary>
    public static int CompareEdge(EdgeData? x, EdgeData? y)
    {
        if (x is null) return y is null ? 0 : -1;
        if (y is null) return 1;
        return x.length.CompareTo(y.length);
    }
}
