namespace Quorvanta.Pathing;

/// <summary>
/// What all node movers share: who rides which segment, which segments are reserved, and the buffers of the path
/// search, so that re-planning at every node allocates nothing once warm. Entries stay for the whole run.
/// </summary>
public static class NodeMoverUtils
{
    public static readonly Dictionary<(OWNode?, OWNode?), List<NodeMover>> Riders = new(64);
    public static readonly Dictionary<(OWNode?, OWNode?), NodeMover> Occupancy = new(64);
    public static readonly List<(OWNode?, OWNode?)> Occupied = new(64);
    public static readonly HashSet<int> OccupiedSegmentHashes = new();
    public static readonly Dictionary<OWNode, List<OWNode>> Cached_CurrentNeighbors = new();
    public static readonly List<List<OWNode>> Cached_CurrentNeighbors_BufferList = new();
    public static readonly PathFindings.AStarCached<OWNode> Cached_AStar = new();

    private static readonly Func<OWNode, List<OWNode>> Neighbors = FreeNeighbors;
    private static readonly Func<OWNode, OWNode, float> Distance = GetDistance;
    private static readonly List<OWNode> LengthPath = new();

    /// <summary>A path over the segments nobody has reserved, steps priced by their length.</summary>
    public static bool FindPath(OWNode from, OWNode to, List<OWNode>? path)
    {
        foreach (List<OWNode> list in Cached_CurrentNeighbors_BufferList) list.Clear();
        return Cached_AStar.AStar_NonAlloc(from, to, Neighbors, Distance, null, ref path);
    }

    public static float GetDistance(OWNode n1, OWNode n2) => Vector3.Distance(n1.transform.position, n2.transform.position);

    public static void RideOn(NodeMover mover, (OWNode?, OWNode?) segment)
    {
        if (!Riders.TryGetValue(segment, out List<NodeMover>? riders)) Riders[segment] = riders = new List<NodeMover>();
        if (!riders.Contains(mover)) riders.Add(mover);
    }

    public static void RideOff(NodeMover mover, (OWNode?, OWNode?) segment)
    {
        if (Riders.TryGetValue(segment, out List<NodeMover>? riders)) riders.Remove(mover);
    }

    public static List<NodeMover>? GetRiders((OWNode?, OWNode?) segment) => Riders.GetOrDefault(segment);

    public static bool Occupy(NodeMover mover, OWNode? from, OWNode? to) => Occupy(mover, (from, to));

    /// <summary>Reserves the segment for <paramref name="mover"/> unless it is reserved already.</summary>
    public static bool Occupy(NodeMover mover, (OWNode?, OWNode?) segment)
    {
        if (Occupancy.ContainsKey(segment)) return false;
        Occupancy[segment] = mover;
        if (!Occupied.Contains(segment)) Occupied.Add(segment);
        OccupiedSegmentHashes.Add(OWNodeUtils.PairHash(segment.Item1, segment.Item2));
        return true;
    }

    /// <summary>Frees the segment when <paramref name="mover"/> is the one that reserved it.</summary>
    public static bool Release(NodeMover mover, (OWNode?, OWNode?) segment)
    {
        if (!IsOccupied(segment, mover)) return false;
        Occupancy.Remove(segment);
        Occupied.Remove(segment);
        OccupiedSegmentHashes.Remove(OWNodeUtils.PairHash(segment.Item1, segment.Item2));
        return true;
    }

    public static bool IsOccupied(int hash) => OccupiedSegmentHashes.Contains(hash);

    public static bool IsOccupied((OWNode?, OWNode?) segment) => Occupancy.ContainsKey(segment);

    public static bool IsOccupied((OWNode?, OWNode?) segment, NodeMover mover) =>
        Occupancy.TryGetValue(segment, out NodeMover? owner) && owner == mover;

    /// <summary>The end nodes of the reserved segments that start at <paramref name="from"/>, in reservation order.</summary>
    public static IEnumerable<OWNode?> GetOccupiedConnections(OWNode from)
    {
        foreach ((OWNode? a, OWNode? b) in Occupied)
        {
            if (a == from) yield return b;
        }
    }

    public static void GetOccupiedConnections(OWNode from, List<OWNode?> list)
    {
        list.Clear();
        foreach ((OWNode? a, OWNode? b) in Occupied)
        {
            if (a == from) list.Add(b);
        }
    }

    /// <summary>Of <paramref name="nodes"/>, the nearest to <paramref name="position"/> (the first on a tie) with a path to <paramref name="target"/>.</summary>
    public static OWNode? FindNearestPathableNode(Vector3 position, OWNode target, IEnumerable<OWNode>? nodes)
    {
        if (nodes is null) return null;
        OWNode? nearest = null;
        float best = float.PositiveInfinity;
        foreach (OWNode node in nodes)
        {
            float d = (node.transform.position - position).sqrMagnitude;
            if (d >= best || !FindPath(node, target, null)) continue;
            best = d;
            nearest = node;
        }
        return nearest;
    }

    /// <summary>The sum of the squared lengths of the path's steps; -1 without a path.</summary>
    public static float FindPathLength(OWNode from, OWNode to)
    {
        if (!FindPath(from, to, LengthPath)) return -1f;
        float sum = 0f;
        for (int i = 1; i < LengthPath.Count; i++) sum += (LengthPath[i].transform.position - LengthPath[i - 1].transform.position).sqrMagnitude;
        return sum;
    }

    /// <summary>The node's connections whose segments nobody has reserved, worked out once per search.</summary>
    private static List<OWNode> FreeNeighbors(OWNode n)
    {
        if (!Cached_CurrentNeighbors.TryGetValue(n, out List<OWNode>? list))
        {
            Cached_CurrentNeighbors[n] = list = new List<OWNode>();
            Cached_CurrentNeighbors_BufferList.Add(list);
        }
        if (list.Count > 0) return list;
        List<OWNode> connections = n.Connections;
        List<int> hashes = n.ConnectionPairHashes;
        for (int i = 0; i < connections.Count; i++)
        {
            if (!OccupiedSegmentHashes.Contains(hashes[i])) list.Add(connections[i]);
        }
        return list;
    }
}
