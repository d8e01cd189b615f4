/*
 * Tests the movement classes, which turn a distance into a position and rotation, and Mover_V2,
 * which advances such a movement frame by frame. Movement tests set the distance themselves and
 * read the pose. Mover tests hand a movement to SetMovement, start it with BeginMove and then let
 * EngineLoop run frames of fixed length, so distances and times can be worked out exactly. The
 * last tests cover a mover that is started without a movement or without a path between nodes.
 */
using Quorvanta.Pathing;
using Velocrant.TestSupport;

namespace Velocrant.Tests.Nav;

public class MovementTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each one begins with a
    /// reset loop.
    /// </summary>
    public MovementTests() => EngineLoop.Reset();

    /// <summary>
    /// With the default Instant mode the rotation matches the direction of travel as soon as the
    /// move begins; tests about turning must pass another mode.
    /// </summary>
    private static Mover_V2 Mover(float moveSpeed = 10f, RotateMode mode = RotateMode.Instant)
    {
        var mover = new GameObject("mover").AddComponent<Mover_V2>();
        mover.translateConfig.moveSpeed = moveSpeed;
        mover.rotateConfig.rotateMode = mode;
        return mover;
    }

    private static SimplePath Path(params Vector3[] points)
    {
        var path = new GameObject("path").AddComponent<SimplePath>();
        path.path.points.AddRange(points);
        return path;
    }

    [Fact]
    public void A_direct_movement_at_half_speed_completes_once_after_two_seconds_and_waits_a_frame_to_start()
    {
        Mover_V2 mover = Mover();
        mover.SpeedMultiplier = 0.5f;
        int completions = 0;
        mover.OnComplete += _ => completions++;
        mover.SetMovement(new MovementDirect(Vector3.zero, new Vector3(10, 0, 0)));
        // This frame passes before BeginMove and counts for neither distance nor time. Speed 10 at
        // half rate gives 0.5 units per 0.1 frame, so the 10 units take 20 frames from BeginMove
        // on: 1, then 18, then the last one.
        EngineLoop.RunFrames(1, Frame);

        mover.BeginMove();
        Assert.Equal(Quaternion.LookRotation(Vector3.right), mover.transform.rotation);
        EngineLoop.RunFrames(1, Frame);
        Assert.Equal(0.5f, mover.transform.position.x, 4);
        EngineLoop.RunFrames(18, Frame);
        Assert.False(mover.HasCompleted);
        EngineLoop.RunFrames(1, Frame);

        Assert.True(mover.HasCompleted);
        Assert.Equal(2f, mover.CurrTime, 4);
        Assert.Equal(new Vector3(10, 0, 0), mover.transform.position);
        // Further frames after the end must not raise OnComplete again.
        EngineLoop.RunFrames(5, Frame);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_part_of_a_scene_path_given_by_shares_can_run_backward()
    {
        SimplePath path = Path(Vector3.zero, new Vector3(8, 0, 0));

        // Shares are turned into distances on the path of length 8: 0.75 gives 6 and 0.25 gives 2.
        // A start beyond the end makes the movement run in reverse, so it looks left, against the
        // order of the path points.
        var movement = new MovementSimplePath(path).SetFromToFactor(0.75f, 0.25f);
        movement.SetToBegin();

        Assert.Equal((6f, 2f), (movement.FromPathDist!.Value, movement.ToPathDist!.Value));
        Assert.Equal(4f, movement.Length);
        Assert.True(movement.IsReverse);
        Assert.Equal(new Vector3(6, 0, 0), movement.Position);
        Assert.Equal(Quaternion.LookRotation(Vector3.left), movement.Rotation);
        movement.SetToEnd();
        Assert.Equal(new Vector3(2, 0, 0), movement.Position);

        // The full range is kept as no limits at all, so both distances read null while the length
        // is that of the whole path.
        var whole = new MovementSimplePath(path).SetFromToFactor(0f, 1f);
        Assert.Null(whole.FromPathDist);
        Assert.Null(whole.ToPathDist);
        Assert.Equal(8f, whole.Length);
    }

    [Fact]
    public void Turning_by_translation_allows_90_degrees_per_unit_moved()
    {
        Mover_V2 mover = Mover(moveSpeed: 5f, mode: RotateMode.ByTranslate);
        // The first leg is 0.5 long, just what speed 5 covers in one frame. The mover therefore
        // stops exactly on the corner, where the direction changes by 90 degrees; the 0.5 units
        // moved allow 45 of them, leaving 45 to go.
        mover.SetMovement(new MovementFixedPath([Vector3.zero, new Vector3(0.5f, 0, 0), new Vector3(0.5f, 0, 10)]));
        mover.BeginMove();
        Assert.Equal(Quaternion.LookRotation(Vector3.right), mover.transform.rotation);

        EngineLoop.RunFrames(1, Frame);

        Assert.Equal(new Vector3(0.5f, 0, 0), mover.transform.position);
        Assert.Equal(45f, Quaternion.Angle(mover.transform.rotation, Quaternion.LookRotation(Vector3.forward)), 2);
    }

    [Fact]
    public void A_distance_is_clamped_and_the_same_distance_only_updates_the_pose_when_forced()
    {
        var movement = new MovementDirect(Vector3.zero, new Vector3(4, 0, 0));
        movement.SetDistance(9f);
        Assert.Equal(4f, movement.Distance);
        Assert.Equal(new Vector3(4, 0, 0), movement.Position);

        // Changing To leaves the pose alone. Setting the distance it already has is skipped, so
        // the old end point remains until forceUpdate recomputes it; code that alters a movement
        // in place needs that flag.
        movement.To = new Vector3(0, 0, 4);
        movement.SetDistance(4f);
        Assert.Equal(new Vector3(4, 0, 0), movement.Position);
        movement.SetDistance(4f, forceUpdate: true);
        Assert.Equal(new Vector3(0, 0, 4), movement.Position);

        // Equal ends give length 0. The movement still has a valid position and can complete right
        // away.
        var still = new MovementDirect(Vector3.one, Vector3.one);
        still.SetToBegin();
        Assert.Equal(0f, still.Length);
        Assert.Equal(Vector3.one, still.Position);
        Assert.True(still.CanComplete());
    }

    [Fact]
    public void A_node_movement_follows_the_nodes_where_they_stood()
    {
        var group = new GameObject("group").AddComponent<OWNodeGroup>();
        OWNode Node(Vector3 at)
        {
            var go = new GameObject("n");
            // Parent and position are set before OWNode is added, so the component finds both in
            // place from its first moment.
            go.transform.SetParent(group.transform, false);
            go.transform.position = at;
            return go.AddComponent<OWNode>();
        }
        OWNode a = Node(Vector3.zero), b = Node(new Vector3(3, 0, 0)), c = Node(new Vector3(3, 0, 4));

        var movement = new MovementNodes([a, b, c]);
        // Moving a node after construction must not matter: the legs remain 3 and 4 long, and
        // distance 5 lies 2 into the second one, at (3, 0, 2). Had the movement followed c to the
        // origin, the length would be 6.
        c.transform.position = Vector3.zero;
        movement.SetDistance(5f);

        Assert.Equal(7f, movement.Length);
        Assert.Equal(new Vector3(3, 0, 2), movement.Position);
        Assert.Equal(Quaternion.LookRotation(Vector3.forward), movement.Rotation);
    }

    [Fact]
    public void Beginning_or_completing_without_a_movement_logs_an_error_and_does_nothing()
    {
        Mover_V2 mover = Mover();
        int events = 0;
        mover.OnBegin += _ => events++;
        mover.OnComplete += _ => events++;
        using var log = new LogCapture();

        // Each of the two calls logs one error, and neither raises an event or sets a state flag.
        mover.BeginMove();
        mover.CompleteMove();

        Assert.Equal(2, log.Errors.Count);
        Assert.Equal(0, events);
        Assert.False(mover.HasStarted || mover.HasCompleted);
    }

    [Fact]
    public void The_test_component_s_node_move_without_a_path_starts_nothing()
    {
        Mover_V2 mover = Mover();
        mover.transform.position = new Vector3(5, 0, 5);
        var group = new GameObject("group").AddComponent<OWNodeGroup>();
        // The start node is the group's only child, while the target stays outside the group, so
        // the two are linked only once Connect is called below.
        OWNode start = new GameObject("start").AddComponent<OWNode>();
        start.transform.SetParent(group.transform, false);
        OWNode target = new GameObject("target").AddComponent<OWNode>();
        var test = new GameObject("test").AddComponent<Mover_V2_Test>();
        test.mover = mover;
        test.nodeGroup = group;
        test.targetNode = target;
        using var log = new LogCapture();

        test.MoveNodes();

        // Without a path the mover keeps its place and gets no movement, and a single warning is
        // logged.
        Assert.False(mover.HasMovement || mover.HasStarted);
        Assert.Equal(new Vector3(5, 0, 5), mover.transform.position);
        Assert.Single(log.Warnings);

        start.Connect(target);
        // With the link in place the same call starts the move and puts the mover on the start
        // node at once, before a frame has run.
        test.MoveNodes();
        Assert.True(mover.HasStarted);
        Assert.Equal(Vector3.zero, mover.transform.position);
    }
}
