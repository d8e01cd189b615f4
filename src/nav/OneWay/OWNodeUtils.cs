namespace Quorvanta.Pathing;

/// <summary>Operations on the one-way graph: search, subdivision, insertion and the nearest places between groups.</summary>
public static class OWNodeUtils
{
    public const string NodeName = "OWNode";

    /// <summary>The hash of the ordered segment; the same one fills <see cref="OWNode.ConnectionPairHashes"/>.</summary>
    public static int PairHash(OWNode? from, OWNode? to) => (from, to).GetHashCode();

    /// <summary>
    /// Fills <paramref name="path"/> from <paramref name="from"/> to <paramref name="to"/>, both included. Steps cost
    /// the squared distance, so of two routes the one of more, shorter steps can win.
    /// </summary>
    public static bool FindPath(OWNode from, OWNode to, List<OWNode>? path) =>
        PathFindings.AStar(from, to, n => n.Connections, SquaredDistance, null, ref path);

    /// <summary>Replaces the connection from → to by a chain of new nodes no farther apart than <paramref name="maxStepDistance"/>.</summary>
    public static void Subdivide(OWNode from, OWNode to, float maxStepDistance)
    {
        if (maxStepDistance <= 0f) return;
        Vector3 a = from.transform.position, b = to.transform.position;
        int n = Mathf.CeilToInt(Vector3.Distance(a, b) / maxStepDistance);
        if (n <= 1) return;
        from.Disconnect(to);
        OWNode previous = from;
        for (int i = 1; i < n; i++)
        {
            OWNode node = NewNode(from, a + (b - a) * Mathf.Clamp01((float)i / n));
            previous.Connect(node);
            previous = node;
        }
        previous.Connect(to);
    }

    /// <summary>A new node at <paramref name="pos"/> put into the segment (and into its way back, when there is one).</summary>
    public static OWNode Insert(OWNode from, OWNode to, Vector3 pos)
    {
        OWNode node = NewNode(from, pos);
        Insert(from, to, node);
        return node;
    }

    public static void Insert(OWNode from, OWNode to, OWNode toInsert)
    {
        from.Disconnect(to);
        from.Connect(toInsert);
        toInsert.Connect(to);
        if (to.IsConnected(from))
        {
            to.Disconnect(from);
            to.Connect(toInsert);
            toInsert.Connect(from);
        }
        if (from.Group is { } fromGroup && fromGroup) fromGroup.RefreshNodes();
        if (to.Group is { } toGroup && toGroup) toGroup.RefreshNodes();
    }

    /// <summary>The closest places of the two groups' intra segments; an empty connection when either has none.</summary>
    public static OWNodeGroupConnection FindShortestConnection(OWNodeGroup fromGroup, OWNodeGroup toGroup)
    {
        OWNodeGroupConnection best = default;
        float bestDistance = float.PositiveInfinity;
        foreach ((OWNode a1, OWNode a2) in fromGroup.IntraSegments)
        {
            foreach ((OWNode b1, OWNode b2) in toGroup.IntraSegments)
            {
                float d = Math3DUtils.SegmentsShortestPath(a1.transform.position, a2.transform.position, b1.transform.position,
                    b2.transform.position, out float r1, out float r2);
                if (d >= bestDistance) continue;
                bestDistance = d;
                best = new OWNodeGroupConnection(new OWNodePoint(fromGroup, (a1, a2), r1), new OWNodePoint(toGroup, (b1, b2), r2));
            }
        }
        return best;
    }

    /// <summary>The nearest place to <paramref name="node"/> on the group's intra segments; an invalid point when there is none.</summary>
    public static OWNodePoint FindNearestPoint(OWNode node, OWNodeGroup group)
    {
        if (!Math3DUtils.GetNearestPositionOnSegments(node.transform.position, group.Nodes, OWNodeGroup.IntraSegmentsOf,
                OWNodeGroup.NodePosition, out _, out (OWNode, OWNode) segment, out float factor))
        {
            return new OWNodePoint(group, (null, null), 0f);
        }
        return new OWNodePoint(group, segment, factor);
    }

    private static float SquaredDistance(OWNode a, OWNode b) => (a.transform.position - b.transform.position).sqrMagnitude;

    private static OWNode NewNode(OWNode sibling, Vector3 position)
    {
        var go = new GameObject(NodeName);
        go.transform.SetParent(sibling.transform.parent, false);
        go.transform.ResetToIdentity(withScale: true);
        go.transform.position = position;
        return go.AddComponent<OWNode>();
    }
}
