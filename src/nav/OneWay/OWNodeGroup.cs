namespace Quorvanta.Pathing;

/// <summary>Gathers the nodes under its object; connections between them are its intra segments.</summary>
public class OWNodeGroup : Behaviour
{
    public bool alwaysShowGizmos;

    private OWNode[]? _nodes;

    /// <summary>Raised with the group when it is enabled and when it is disabled.</summary>
    public event Action<OWNodeGroup>? EnabilityCallback;

    /// <summary>The nodes on this object and every descendant, inactive ones too, in hierarchy order.</summary>
    public OWNode[] Nodes => this.AutoGetAndCache(ref _nodes, includeInactive: true) ?? [];

    public void RefreshNodes() => _nodes = null;

    public IEnumerable<(OWNode, OWNode)> IntraSegments => SegmentsOf(n => n.intraConnections);

    public IEnumerable<(OWNode, OWNode)> ExtraSegments => SegmentsOf(n => n.extraConnections);

    public IEnumerable<(OWNode, OWNode)> Segments => IntraSegments.Concat(ExtraSegments);

    protected override void OnEnable() => EnabilityCallback?.Invoke(this);

    protected override void OnDisable() => EnabilityCallback?.Invoke(this);

    /// <summary>The nodes that lead nowhere and that no node of the group leads to.</summary>
    public IEnumerable<OWNode> GetInternalFreeNodes()
    {
        OWNode[] nodes = Nodes;
        var reached = new HashSet<OWNode>(nodes.SelectMany(n => n.Connections));
        return nodes.Where(n => n.Connections.Count == 0 && !reached.Contains(n)).Distinct();
    }

    /// <summary>Splits every connection into steps of at most <paramref name="distance"/>.</summary>
    public void Subdivide(float distance)
    {
        var segments = new List<(OWNode, OWNode)>();
        foreach (OWNode node in Nodes)
        {
            foreach (OWNode to in node.Connections) segments.Add((node, to));
        }
        foreach ((OWNode from, OWNode to) in segments) OWNodeUtils.Subdivide(from, to, distance);
        RefreshNodes();
    }

    /// <summary>The nearest place to <paramref name="from"/> on the intra segments; false, factor -1, when there is none.</summary>
    public bool GetNearestPoint(Vector3 from, out Vector3 nearest, out (OWNode, OWNode) segment, out float factor) =>
        Math3DUtils.GetNearestPositionOnSegments(from, Nodes, IntraSegmentsOf, NodePosition, out nearest, out segment, out factor);

    /// <summary>The node nearest to <paramref name="from"/>, the earlier on a tie; null for an empty group.</summary>
    public OWNode? GetNearestNode(Vector3 from)
    {
        OWNode? nearest = null;
        float best = float.PositiveInfinity;
        foreach (OWNode node in Nodes)
        {
            float d = (node.transform.position - from).sqrMagnitude;
            if (d >= best) continue;
            best = d;
            nearest = node;
        }
        return nearest;
    }

    /// <summary>The closest pair (node of this group, node of <paramref name="other"/>); (null, null) when either has none.</summary>
    public (OWNode?, OWNode?) GetShortestSegment(OWNodeGroup other)
    {
        (OWNode?, OWNode?) shortest = (null, null);
        float best = float.PositiveInfinity;
        foreach (OWNode mine in Nodes)
        {
            foreach (OWNode theirs in other.Nodes)
            {
                float d = (mine.transform.position - theirs.transform.position).sqrMagnitude;
                if (d >= best) continue;
                best = d;
                shortest = (mine, theirs);
            }
        }
        return shortest;
    }

    internal static Vector3 NodePosition(OWNode node) => node.transform.position;

    internal static IEnumerable<(OWNode, OWNode)> IntraSegmentsOf(OWNode node) => node.intraConnections.Select(to => (node, to));

    private IEnumerable<(OWNode, OWNode)> SegmentsOf(Func<OWNode, List<OWNode>> connections)
    {
        foreach (OWNode node in Nodes)
        {
            foreach (OWNode to in connections(node)) yield return (node, to);
        }
    }
}
