/*
 * Runs NodeMover components over small graphs of OWNode and checks how they keep their distance,
 * retry, replan and report completion. Nodes are placed under one group and movers under a
 * separate parent, so the order among movers depends just on the order in which a test creates
 * them. MoveNodes starts a journey, and EngineLoop then advances it by frames of 0.1. The last two
 * tests call NodeMoverUtils directly, for path lengths and for reserving a segment between two
 * nodes.
 */
using Quorvanta.Pathing;

namespace Velocrant.Tests.Nav;

public class NodeMoverTests
{
    private const float Frame = 0.1f;

    private readonly OWNodeGroup _group;
    /// <summary>
    /// Common parent of the movers. Their sibling order under it decides which of two movers at the
    /// same distance gives way.
    /// </summary>
    private readonly GameObject _riders = new("riders");

    public NodeMoverTests()
    {
        EngineLoop.Reset();
        _group = new GameObject("group").AddComponent<OWNodeGroup>();
    }

    private OWNode Node(float x, float z = 0f)
    {
        var go = new GameObject("node");
        go.transform.SetParent(_group.transform, false);
        go.transform.position = new Vector3(x, 0, z);
        return go.AddComponent<OWNode>();
    }

    private NodeMover Mover(OWNode at, bool passThrough = false)
    {
        var go = new GameObject("mover");
        go.transform.SetParent(_riders.transform, false);
        go.transform.position = at.transform.position;
        var mover = go.AddComponent<NodeMover>();
        mover.passThrough = passThrough;
        return mover;
    }

    /// <summary>
    /// Steps one frame at a time and stops in the first one where the condition holds, checking it
    /// once before any frame. The limit of 200 frames, 20 seconds of loop time, turns a condition
    /// that never comes into a failed test instead of an endless loop.
    /// </summary>
    private static void RunUntil(Func<bool> done, int frames = 200)
    {
        for (int i = 0; i < frames && !done(); i++) EngineLoop.RunFrames(1, Frame);
        Assert.True(done(), "the condition did not come");
    }

    [Fact]
    public void The_rear_mover_pauses_while_the_gap_is_at_most_head_plus_tail_and_the_lower_sibling_yields()
    {
        OWNode a = Node(0), b = Node(20);
        a.Connect(b);
        // The rear mover is created first and so has the lower sibling index. Both start at
        // distance 0, where only that order can tell them apart.
        NodeMover rear = Mover(a), front = Mover(a);
        rear.MoveNodes(a, b);
        front.MoveNodes(a, b);
        bool resumed = false;

        for (int i = 0; i < 10; i++)
        {
            // The gap has to be read before the frame, because the pause in a frame follows from
            // the distances at its start. At a gap of exactly 1.0 the rear mover still waits.
            float gap = front.CurrentDistance - rear.CurrentDistance;
            EngineLoop.RunFrames(1, Frame);
            Assert.False(front.ChainPaused);
            Assert.Equal(gap <= 1.0f, rear.ChainPaused);
            resumed |= !rear.ChainPaused;
        }

        // Without this check the loop would also pass if the rear mover never got going.
        Assert.True(resumed);
        Assert.True(front.CurrentDistance - rear.CurrentDistance > 1.0f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_pass_through_mover_neither_pauses_nor_blocks(bool rearPasses, bool frontPasses)
    {
        OWNode a = Node(0), b = Node(20);
        a.Connect(b);
        // One pass-through mover of the two is enough: both run from the same spot without a pause
        // and stay level, whichever of them has the flag.
        NodeMover rear = Mover(a, rearPasses), front = Mover(a, frontPasses);
        rear.MoveNodes(a, b);
        front.MoveNodes(a, b);

        for (int i = 0; i < 10; i++)
        {
            EngineLoop.RunFrames(1, Frame);
            Assert.False(rear.ChainPaused || front.ChainPaused);
        }
        Assert.Equal(rear.CurrentDistance, front.CurrentDistance, 4);
    }

    [Fact]
    public void A_move_from_a_node_to_itself_completes_at_once_without_starting()
    {
        OWNode n = Node(0);
        NodeMover mover = Mover(n);
        int started = 0, completed = 0;
        var moveParams = new NodeMover.MoveParams { onStart = () => started++, onComplete = () => completed++ };

        // No frame is run: completion is reported inside the call and counts as one segment,
        // though onStart is not raised. The mover also clears onStart on the object passed in, so
        // a MoveParams can't be used again with that callback.
        mover.MoveNodes(n, n, moveParams);

        Assert.Equal((0, 1, 1), (started, completed, mover.SegmentsCompleted));
        Assert.Null(moveParams.onStart);
    }

    [Fact]
    public void Without_a_path_the_mover_retries_every_frame_until_the_graph_connects()
    {
        OWNode a = Node(0), b = Node(2);
        NodeMover mover = Mover(a);
        int completed = 0;

        mover.MoveNodes(a, b, new NodeMover.MoveParams { onComplete = () => completed++ });
        EngineLoop.RunFrames(3, Frame);

        Assert.True(mover.IsWaitingForPathRetry);
        Assert.Equal(Vector3.zero, mover.transform.position);
        // Connecting the nodes is all it takes. The waiting mover finds the path on a later try,
        // with no second MoveNodes call.
        a.Connect(b);
        RunUntil(() => completed == 1);
        Assert.False(mover.IsWaitingForPathRetry);
        Assert.Equal(b.transform.position, mover.transform.position);
    }

    [Fact]
    public void Without_parameters_a_node_move_runs_to_its_end()
    {
        OWNode a = Node(0), b = Node(1), c = Node(2);
        a.Connect(b);
        b.Connect(c);
        NodeMover mover = Mover(a);

        mover.MoveNodes(a, c, null);
        RunUntil(() => mover.LastAt == c);

        Assert.Equal(2, mover.SegmentsCompleted);
        // The path held by the mover leaves out the node it started from, so its two entries match
        // the two segments completed.
        Assert.Equal([b, c], mover.LatestPath);
    }

    [Fact]
    public void A_change_at_the_node_ahead_replans_at_once_and_kills_the_running_segment()
    {
        OWNode a = Node(0), b = Node(4), c = Node(4, 4);
        a.Connect(b);
        NodeMover mover = Mover(a);
        int killed = 0, completed = 0;
        mover.MoveNodes(a, b, new NodeMover.MoveParams { onKill = () => killed++, onComplete = () => completed++ });
        EngineLoop.RunFrames(3, Frame);
        float before = mover.transform.position.x;

        // The new link changes b, the node the mover is heading for. The running segment is killed
        // and replaced inside this call, with LastAt still a, and the mover goes on from where it
        // is instead of returning to a.
        b.Connect(c);

        Assert.Equal(1, killed);
        Assert.Equal(a, mover.LastAt);
        Assert.True(mover.IsMoving);
        EngineLoop.RunFrames(1, Frame);
        Assert.True(mover.transform.position.x > before);
        RunUntil(() => completed == 1);
        // Reaching the end must not raise onKill a second time.
        Assert.Equal(1, killed);
    }

    [Fact]
    public void The_path_length_sums_squared_steps_and_is_minus_1_without_a_path()
    {
        OWNode a = Node(0), b = Node(3), c = Node(3, 4);
        a.Connect(b);
        b.Connect(c);

        // The steps of 3 and 4 count as 9 + 16 = 25, not 7, so the value is no travel distance.
        // Links run one way, which leaves c without a path to a.
        Assert.Equal(25f, NodeMoverUtils.FindPathLength(a, c));
        Assert.Equal(-1f, NodeMoverUtils.FindPathLength(c, a));
    }

    [Fact]
    public void A_reserved_segment_is_never_searched_and_only_its_owner_releases_it()
    {
        // In squared lengths both routes cost 100: 10 squared directly, 50 + 50 through m. It is
        // the change between the searches before and after the release that shows the reservation
        // at work, so moving m may upset the test.
        OWNode a = Node(0), b = Node(10), m = Node(5, 5);
        a.Connect(b);
        a.Connect(m);
        m.Connect(b);
        NodeMover owner = Mover(a), other = Mover(a);
        var path = new List<OWNode>();

        Assert.True(NodeMoverUtils.Occupy(owner, a, b));
        Assert.False(NodeMoverUtils.Occupy(other, (a, b)));
        Assert.True(NodeMoverUtils.FindPath(a, b, path));
        Assert.Equal([a, m, b], path);
        Assert.Equal([b], NodeMoverUtils.GetOccupiedConnections(a));

        // A refused release must leave the reservation standing, which the owner's successful
        // release on the next line proves.
        Assert.False(NodeMoverUtils.Release(other, (a, b)));
        Assert.True(NodeMoverUtils.Release(owner, (a, b)));
        Assert.True(NodeMoverUtils.FindPath(a, b, path));
        Assert.Equal([a, b], path);
    }
}
