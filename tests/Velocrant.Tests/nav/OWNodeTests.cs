/*
 * Tests the node graph: linking nodes, splitting segments, finding nearest places, searching paths
 * and joining two groups through a connector. Nodes belong to the group they are parented to, and
 * that membership decides how a link is stored. Group and Node build a graph piece by piece, while
 * Joined sets up two groups with a connector between them. New nodes come from Subdivide, Insert,
 * TryInsertNode or the connector, so many tests count group.Nodes to catch one too many.
 */
using Quorvanta.Pathing;

namespace Velocrant.Tests.Nav;

public class OWNodeTests
{
    public OWNodeTests() => EngineLoop.Reset();

    private static OWNodeGroup Group(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go.AddComponent<OWNodeGroup>();
    }

    /// <summary>
    /// The parent is set before the component is added, so the node has its group and position from
    /// the start.
    /// </summary>
    private static OWNode Node(OWNodeGroup group, Vector3 at)
    {
        var go = new GameObject("node");
        go.transform.SetParent(group.transform, false);
        go.transform.position = at;
        return go.AddComponent<OWNode>();
    }

    [Fact]
    public void Connect_sorts_intra_from_extra_once_and_raises_only_on_a_change()
    {
        OWNodeGroup g1 = Group("g1"), g2 = Group("g2");
        OWNode a = Node(g1, Vector3.zero), b = Node(g1, Vector3.right), c = Node(g2, Vector3.up);
        int raised = 0;
        a.OnChanged = () => raised++;

        // Of these four calls two change something: the first link to b and the link to c. Linking
        // b again and removing a node that was never linked raise nothing.
        a.Connect(b);
        a.Connect(b);
        a.Connect(c);
        a.Disconnect(new GameObject("loose").AddComponent<OWNode>());

        Assert.Equal([b], a.intraConnections);
        Assert.Equal([c], a.extraConnections);
        Assert.Equal(2, raised);
        // Connections lists the links within the group first and then those to other groups.
        // ConnectionPairHashes runs parallel to it, so index 1 belongs to c.
        Assert.Equal([b, c], a.Connections);
        Assert.Equal(OWNodeUtils.PairHash(a, c), a.ConnectionPairHashes[1]);
        OWNode loose1 = new GameObject("l1").AddComponent<OWNode>(), loose2 = new GameObject("l2").AddComponent<OWNode>();
        // Two nodes without a group count as being in the same one, so the link is an intra
        // connection.
        loose1.Connect(loose2);
        Assert.Equal([loose2], loose1.intraConnections);
    }

    /// <summary>
    /// Each row holds a step and the x positions of the nodes it inserts into a segment of length
    /// 10. A step of 3 needs 10 / 3 rounded up, so 4 parts of 2.5 and three new nodes. A step of
    /// zero or less inserts nothing, nor does one as long as the segment.
    /// </summary>
    public static TheoryData<float, float[]> Subdivisions => new()
    {
        { 3f, [2.5f, 5f, 7.5f] },
        { 0f, [] },
        { -1f, [] },
        { 10f, [] },
    };

    [Theory]
    [MemberData(nameof(Subdivisions))]
    public void Subdivide_splits_a_segment_into_equal_steps_no_longer_than_the_step(float step, float[] inserted)
    {
        OWNodeGroup group = Group("g");
        OWNode from = Node(group, Vector3.zero), to = Node(group, new Vector3(10, 0, 0));
        from.Connect(to);

        group.Subdivide(step);

        var chain = new List<OWNode>();
        // Follows the first link from node to node, so it ends only if every inserted node leads
        // on towards the end node.
        for (OWNode n = from.Connections[0]; n != to; n = n.Connections[0]) chain.Add(n);
        Assert.Equal(inserted, chain.Select(n => n.transform.position.x));
        Assert.All(chain, n => Assert.Equal(OWNodeUtils.NodeName, n.name));
        Assert.Equal(inserted.Length + 2, group.Nodes.Length);
    }

    [Fact]
    public void Insert_puts_a_node_into_both_directions_of_a_two_way_segment()
    {
        OWNodeGroup group = Group("g");
        OWNode a = Node(group, Vector3.zero), b = Node(group, new Vector3(4, 0, 0));
        a.Connect(b);
        b.Connect(a);

        // One call splices the node into both directions: a and b lose their direct links, and the
        // new node links to b first and then to a.
        OWNode mid = OWNodeUtils.Insert(a, b, new Vector3(1, 0, 0));

        Assert.Equal([mid], a.Connections);
        Assert.Equal([mid], b.Connections);
        Assert.Equal([b, a], mid.Connections);
        Assert.Contains(mid, group.Nodes);
    }

    [Fact]
    public void A_point_between_nodes_has_no_node_until_one_is_inserted_and_an_end_point_inserts_none()
    {
        OWNodeGroup group = Group("g");
        OWNode a = Node(group, Vector3.zero), b = Node(group, new Vector3(4, 0, 0));
        a.Connect(b);

        var middle = new OWNodePoint(group, (a, b), 0.5f);
        // A factor of 1 falls on b itself, so this point has its node from the beginning and
        // TryInsertNode adds none. Only the middle point creates one, which makes three.
        var end = new OWNodePoint(group, (a, b), 1f);
        Assert.Null(middle.node);
        Assert.Same(b, end.node);

        middle.TryInsertNode();
        end.TryInsertNode();

        Assert.Equal(new Vector3(2, 0, 0), middle.node!.transform.position);
        Assert.Equal(3, group.Nodes.Length);
    }

    [Fact]
    public void Empty_groups_give_no_nearest_node_point_or_connection()
    {
        OWNodeGroup empty = Group("empty"), lonely = Group("lonely");
        // A single node forms no segment, so this group has no nearest point, and the factor is
        // set to -1.
        Node(lonely, Vector3.zero);

        Assert.Null(empty.GetNearestNode(Vector3.zero));
        Assert.False(lonely.GetNearestPoint(Vector3.zero, out _, out _, out float factor));
        Assert.Equal(-1f, factor);
        Assert.False(OWNodeUtils.FindShortestConnection(lonely, empty).IsValid);
        Assert.Equal((null, null), empty.GetShortestSegment(lonely));
    }

    [Fact]
    public void The_path_search_prices_steps_by_their_squared_length()
    {
        OWNodeGroup group = Group("g");
        OWNode a = Node(group, Vector3.zero), far = Node(group, new Vector3(10, 0, 0));
        OWNode m1 = Node(group, new Vector3(3, 3, 0)), m2 = Node(group, new Vector3(7, 3, 0));
        // The direct link costs 10 squared, 100. The detour costs 18 + 16 + 18 = 52 and wins,
        // although at about 12.5 units it is the longer way.
        a.Connect(far);
        a.Connect(m1);
        m1.Connect(m2);
        m2.Connect(far);
        var path = new List<OWNode>();

        Assert.True(OWNodeUtils.FindPath(a, far, path));

        Assert.Equal([a, m1, m2, far], path);
        Assert.False(OWNodeUtils.FindPath(far, a, path));
    }

    /// <summary>A segment along x and one that starts 2 beyond its middle and leads away along z.</summary>
    private static (OWNodeGroup G1, OWNodeGroup G2, OWNodeGroupConnector Connector) Joined()
    {
        OWNodeGroup g1 = Group("g1"), g2 = Group("g2");
        OWNode a = Node(g1, Vector3.zero), b = Node(g1, new Vector3(4, 0, 0));
        OWNode c = Node(g2, new Vector3(2, 0, 2)), d = Node(g2, new Vector3(2, 0, 6));
        a.Connect(b);
        c.Connect(d);
        var host = new GameObject("connector");
        // The host stays inactive until the fields are set, so the connector already knows both
        // groups and the direction when it is first enabled.
        host.SetActive(false);
        var connector = host.AddComponent<OWNodeGroupConnector>();
        connector.fromGroup = g1;
        connector.toGroup = g2;
        connector.twoWay = true;
        host.SetActive(true);
        return (g1, g2, connector);
    }

    [Fact]
    public void A_connector_joins_the_closest_places_and_follows_the_groups_being_disabled_and_enabled()
    {
        (OWNodeGroup g1, OWNodeGroup g2, OWNodeGroupConnector connector) = Joined();

        Assert.True(connector.IsConnected);
        // The closest place in g1 is the middle of its segment, where no node stands, so the
        // connector inserts one at (2, 0, 0). In g2 it is the existing node c, which is used as it
        // is.
        OWNode from = connector.Connection.from.node!, to = connector.Connection.to.node!;
        Assert.Equal(OWNodeUtils.NodeName, from.name);
        Assert.Equal(new Vector3(2, 0, 0), from.transform.position);
        Assert.Same(g2.Nodes[0], to);
        Assert.True(from.IsConnected(to) && to.IsConnected(from));

        // Disabling one of the groups removes the links in both directions.
        g2.enabled = false;
        Assert.False(connector.IsConnected);
        Assert.False(from.IsConnected(to) || to.IsConnected(from));

        g2.enabled = true;
        Assert.True(connector.IsConnected);
        Assert.Same(from, connector.Connection.from.node);
        Assert.Same(to, connector.Connection.to.node);
        Assert.True(from.IsConnected(to) && to.IsConnected(from));
        // Two original nodes and one inserted: enabling g2 again took up the earlier node and did
        // not insert another.
        Assert.Equal(3, g1.Nodes.Length);
    }

    [Fact]
    public void A_connector_between_groups_without_segments_stays_unconnected()
    {
        OWNodeGroup g1 = Group("g1"), g2 = Group("g2");
        Node(g1, Vector3.zero);
        var connector = new GameObject("connector").AddComponent<OWNodeGroupConnector>();
        connector.fromGroup = g1;
        connector.toGroup = g2;

        // The groups were assigned after the component had been added to an active object, so the
        // test asks for the connection itself. One group has a lone node and the other none, so
        // there is no segment to join.
        connector.UpdateConnection();

        Assert.False(connector.IsConnected);
        Assert.False(connector.Connection.IsValid);
    }
}
