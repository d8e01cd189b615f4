/*
 * Drives SimpleMover and SimplePathMover frame by frame and checks where they stand, which way
 * they face and which callbacks have run. Mover puts a component on a new object, a move call
 * starts a tween registered under the mover as its id, and FramesUntilDone or EngineLoop.RunFrames
 * lets time pass. CalculateDistance and UpdateTargetLook are also called directly, to compare
 * distance mapping and turning with plain formulas. Path moves run along a straight line built by
 * LinePath.
 */
using Quorvanta;
using Quorvanta.Pathing;
using Velocrant.Tests.Data;
using MoveParams = Quorvanta.Pathing.SimpleMover.MoveParams;
using PathMoveParams = Quorvanta.Pathing.SimplePathMover.PathMoveParams;

namespace Velocrant.Tests.Nav;

public class SimpleMoverTests : DataTest
{
    private static T Mover<T>() where T : SimpleMover => new GameObject("mover").AddComponent<T>();

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>Frames of 1/60 s until the mover stops moving.</summary>
    private static int FramesUntilDone(SimpleMover mover)
    {
        int frames = 0;
        // The cap ends the loop for a move that repeats without end; the result is then 1000,
        // outside the frame ranges asserted below.
        while (mover.IsMoving && frames < 1000)
        {
            EngineLoop.RunFrames(1);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The length is 4 and f0 is the distance before the offset. Restart with offset 1 turns 4.5
    /// into 5.5, which wraps to 1.5. Yoyo at 5 is 1 into the way back, so 4 - 1 = 3 and reversing.
    /// flip mirrors 1 to 3. Without repeats nothing wraps, so 6 stays 6.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, false, 1f, 0f, 1f, false)]
    [InlineData(LoopType.Restart, 3, false, 1f, 3f, 0f, false)]
    [InlineData(LoopType.Restart, 3, false, 1f, 4.5f, 1.5f, false)]
    [InlineData(LoopType.Restart, 3, false, 1f, 9f, 2f, false)]
    [InlineData(LoopType.Yoyo, -1, false, 0f, 2f, 2f, false)]
    [InlineData(LoopType.Yoyo, -1, false, 0f, 5f, 3f, true)]
    [InlineData(LoopType.Yoyo, -1, false, 0f, 9f, 1f, false)]
    [InlineData(LoopType.Restart, 0, true, 0f, 1f, 3f, true)]
    [InlineData(LoopType.Restart, 0, false, 0f, 6f, 6f, false)]
    public void A_tweened_distance_maps_onto_a_move_of_length_4(LoopType kind, int repeats, bool flip, float offset, float f0, float f, bool reversing)
    {
        var moveParams = new MoveParams { repeatType = kind, repeats = repeats, flip = flip, offset = offset };
        moveParams.CalculateDistance(f0, 4f, out float mapped, out bool isReversing);
        Assert.Equal((f, reversing), (MathF.Round(mapped, 4), isReversing));
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Wrapped_distances_are_the_plain_quotient_s_to_the_bit_even_beside_a_whole_lap(LoopType kind)
    {
        var rng = new System.Random(7);
        var moveParams = new MoveParams { repeats = -1, repeatType = kind };
        for (int i = 0; i < 30000; i++)
        {
            float l = (float)(rng.NextDouble() * 50 + 0.01);
            float f0 = rng.Next(0, 200000) * l;
            // Distances at a whole lap or one float step beside it are where rounding can push the
            // quotient over a whole number; the fourth kind is an arbitrary distance up to 100000.
            f0 = (i % 4) switch { 0 => f0, 1 => MathF.BitIncrement(f0), 2 => MathF.BitDecrement(f0), _ => (float)(rng.NextDouble() * 1e5) };
            moveParams.CalculateDistance(f0, l, out float f, out bool reversing);
            // Yoyo folds a double lap: with l = 4 and f0 = 5 the remainder is 5, and 4 - |5 - 4| =
            // 3. The clamp catches a remainder that rounding has put just outside the range.
            float expected = kind == LoopType.Yoyo
                ? l - MathF.Abs(Mathf.Clamp(f0 - 2f * l * MathF.Floor(f0 / (2f * l)), 0f, 2f * l) - l)
                : Mathf.Clamp(f0 - l * MathF.Floor(f0 / l), 0f, l);
            // Comparing bits allows no tolerance and tells 0 from -0, so rearranged arithmetic in
            // CalculateDistance must still round exactly like this formula.
            Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(f), $"{f0} on {l}: {expected} expected, got {f}");
            Assert.Equal(kind == LoopType.Yoyo && MathF.Abs(MathF.Floor(f0 / l) % 2f) == 1f, reversing);
        }
    }

    [Fact]
    public void A_move_lasts_its_length_over_the_speed_and_a_speed_up_shortens_it()
    {
        SimpleMover mover = Mover<SimpleMover>();
        mover.MoveBetween(Vector3.zero, new Vector3(10, 0, 0));
        // 10 units in 120 frames, or 2 s, means a default speed of 5 units a second; the range
        // leaves room for one more frame.
        Assert.InRange(FramesUntilDone(mover), 120, 121);
        Near(new Vector3(10, 0, 0), mover.transform.position);

        SimpleMover fast = Mover<SimpleMover>();
        fast.gameObject.AddComponent<TweenSpeedup>().TimeScale = 2f;
        fast.MoveBetween(Vector3.zero, new Vector3(10, 0, 0));
        Assert.InRange(FramesUntilDone(fast), 60, 61);
    }

    [Fact]
    public void A_move_to_where_the_object_stands_only_completes()
    {
        SimpleMover mover = Mover<SimpleMover>();
        var events = new List<string>();
        var moveParams = new MoveParams { onStart = () => events.Add("start"), onComplete = () => events.Add("complete") };
        mover.MoveTo(mover.transform.position, moveParams);
        // onComplete has already run when MoveTo returns, with no frame in between, and no tween
        // is created.
        Assert.Equal(["complete"], events);
        Assert.False(mover.IsMoving);
        Assert.Equal(0, Tweening.Count);
    }

    [Fact]
    public void Every_move_reuses_the_first_move_s_tween_and_raises_its_callbacks()
    {
        SimpleMover mover = Mover<SimpleMover>();
        var events = new List<string>();
        var moveParams = new MoveParams { onStart = () => events.Add("start"), onComplete = () => events.Add("complete") };
        mover.MoveTo(new Vector3(1, 0, 0), moveParams);
        FramesUntilDone(mover);
        Assert.Equal(["start", "complete"], events);
        // The finished tween stays registered under the mover, which is what lets the next move
        // take it over.
        Tween first = Assert.Single(Tweening.TweensById(mover)!);
        mover.MoveTo(new Vector3(1, 0, 2), moveParams);
        Assert.Same(first, Assert.Single(Tweening.TweensById(mover)!));
        FramesUntilDone(mover);
        Near(new Vector3(1, 0, 2), mover.transform.position);
        // One params object serves both moves, so callbacks hooked up twice to the reused tween
        // would show as extra entries.
        Assert.Equal(["start", "complete", "start", "complete"], events);
        Assert.True(first.IsActive());
    }

    [Fact]
    public void Reversing_on_a_yoyo_faces_back_along_the_move_and_the_mover_turns_toward_it()
    {
        SimpleMover mover = Mover<SimpleMover>();
        var ratios = new List<float>();
        mover.MoveBetween(Vector3.zero, new Vector3(0, 0, 10), new MoveParams { repeats = -1, repeatType = LoopType.Yoyo, onUpdate = ratios.Add });
        EngineLoop.RunFrames(60);
        Assert.Equal(Vector3.forward, mover.targetForward);
        // A leg of 10 units takes 120 frames, so frame 150 is 30 frames into the way back.
        // targetForward has flipped at once, while the object, turning 4.5 degrees a frame, has
        // covered about 135 of 180 degrees.
        EngineLoop.RunFrames(90);
        Assert.Equal(Vector3.back, mover.targetForward);
        Assert.True(mover.IsRotating);
        // 270 degrees a second turns it round within the next 40 frames.
        EngineLoop.RunFrames(40);
        Near(Vector3.back, mover.transform.forward);
        Assert.False(mover.IsRotating);
        Assert.All(ratios, r => Assert.InRange(r, 0f, 1f));
    }

    /// <summary>One turning step as the spherical blend by step / angle makes it.</summary>
    private static Quaternion BlendedTurn(Quaternion rotation, Vector3 target, float degrees, bool nonFlat, bool localUp)
    {
        Vector3 forward = rotation * Vector3.forward;
        float angle = Vector3.Angle(forward, target);
        if (angle == 0f) return rotation;
        // The share of the angle covered in this step: 4.5 degrees of 90 gives 0.05. The clamp
        // makes the last step land on the target instead of passing it.
        Vector3 turned = Vector3.Slerp(forward, target, Mathf.Clamp01(degrees / angle));
        if (!nonFlat) turned = turned.Flat();
        if ((turned - forward).sqrMagnitude < 1e-10f) return rotation;
        // The object's own up keeps its roll, whereas the world's up levels it.
        return Quaternion.LookRotation(turned, localUp ? rotation * Vector3.up : Vector3.up);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, -1f, 0f, 0.2f, false, false)]
    [InlineData(0f, 40f, 0f, 1f, 0f, -0.3f, false, false)]
    [InlineData(0f, 0f, 0f, 0.001f, 0f, -1f, false, false)]
    [InlineData(20f, 30f, 0f, -1f, 0f, 0f, false, false)]
    [InlineData(0f, 0f, 0f, 0.3f, 0.8f, 0.5f, true, false)]
    [InlineData(0f, 0f, 30f, 1f, 0.2f, 0f, true, true)]
    public void Each_turning_step_agrees_with_the_spherical_blend_and_a_turn_from_outside_is_undone(
        float pitch, float yaw, float roll, float x, float y, float z, bool nonFlat, bool localUp)
    {
        SimpleMover mover = Mover<SimpleMover>();
        (mover.allowNonFlatDirection, mover.useLocalUp) = (nonFlat, localUp);
        mover.transform.rotation = Quaternion.Euler(pitch, yaw, roll);
        mover.targetForward = new Vector3(x, y, z) * 2f;
        for (int step = 0; step < 100; step++)
        {
            // Fifty steps of 4.5 degrees cover 225, enough for a half turn on either side of this
            // jump. A facing remembered from earlier steps, and not read from the transform, would
            // go wrong here.
            if (step == 50) mover.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            Quaternion before = mover.transform.rotation;
            // Worked out before the call, since UpdateTargetLook changes the rotation it starts
            // from.
            Quaternion expected = BlendedTurn(before, mover.targetForward, mover.turnSpeed / 60f, nonFlat, localUp);
            mover.UpdateTargetLook(1f / 60f);
            Quaternion actual = mover.transform.rotation;
            // Components are compared one by one, so the same rotation written with opposite signs
            // would not pass.
            Assert.True(MathF.Abs(expected.x - actual.x) + MathF.Abs(expected.y - actual.y) + MathF.Abs(expected.z - actual.z)
                + MathF.Abs(expected.w - actual.w) < 1e-4f, $"step {step}: expected {expected}, got {actual}");
        }
        Vector3 aim = nonFlat ? mover.targetForward.normalized : mover.targetForward.Flat().normalized;
        Near(aim, mover.transform.forward);
    }

    [Fact]
    public void Without_repeats_the_position_is_clamped_to_the_segment_but_the_ratio_is_not()
    {
        SimpleMover mover = Mover<SimpleMover>();
        float last = 0f;
        var moveParams = new MoveParams { offset = 2f, onUpdate = r => last = r };
        mover.MoveBetween(Vector3.zero, new Vector3(4, 0, 0), moveParams);
        FramesUntilDone(mover);
        // Offset 2 on a length of 4 makes the distance run from 2 to 6, so the last ratio is 6 / 4
        // = 1.5 while the position stops at 4.
        Assert.Equal(1.5f, last, 4);
        Near(new Vector3(4, 0, 0), mover.transform.position);
    }

    [Fact]
    public void Disabling_pauses_the_move_and_enabling_resumes_it_while_stopping_drops_it_with_its_kill()
    {
        SimpleMover mover = Mover<SimpleMover>();
        bool killed = false;
        mover.MoveBetween(Vector3.zero, new Vector3(10, 0, 0), new MoveParams { onKill = () => killed = true });
        EngineLoop.RunFrames(30);
        mover.enabled = false;
        float x = mover.transform.position.x;
        EngineLoop.RunFrames(30);
        Assert.Equal(x, mover.transform.position.x);
        Assert.True(mover.IsMovingButStuck);
        mover.enabled = true;
        EngineLoop.RunFrames(30);
        Assert.True(mover.transform.position.x > x);
        mover.Stop();
        Assert.True(killed);
        // IsMovingButStuck is true both while the component is disabled and after Stop, so it does
        // not tell a paused move from a dropped one.
        Assert.True(mover.IsMovingButStuck);
    }

    [Fact]
    public void Destroying_the_mover_kills_its_tween_with_the_kill_callback()
    {
        SimpleMover mover = Mover<SimpleMover>();
        bool killed = false;
        mover.MoveBetween(Vector3.zero, Vector3.one, new MoveParams { onKill = () => killed = true });
        EngineLoop.RunFrames(2);
        EngineObject.Destroy(mover);
        // Destroy is deferred, so a frame has to run before the kill shows.
        EngineLoop.RunFrames(1);
        Assert.True(killed);
        Assert.Equal(0, Tweening.Count);
    }

    [Fact]
    public void Faulty_positions_and_facings_are_not_applied()
    {
        SimpleMover mover = Mover<SimpleMover>();
        mover.SetPosition(new Vector3(float.NaN, 0, 0));
        mover.SetTargetForward(Vector3.zero);
        mover.SetTargetForward(new Vector3(float.PositiveInfinity, 0, 0));
        EngineLoop.RunFrames(1);
        // The pose from creation remains: neither a NaN or infinite component nor a zero-length
        // facing replaces it.
        Assert.Equal((Vector3.zero, Vector3.forward), (mover.transform.position, mover.targetForward));
    }

    private static SimplePath LinePath(float length)
    {
        var path = new GameObject("path").AddComponent<SimplePath>();
        path.path = ProcessedLinearPathTests.Path(false, Vector3.zero, new Vector3(length, 0, 0));
        // The line runs along local x and its object stands at z = 1, so a result that ignored the
        // path's transform would show up as z = 0.
        path.transform.position = new Vector3(0, 0, 1);
        return path;
    }

    [Fact]
    public void A_limited_path_move_from_5_to_2_runs_backward_once_facing_along_the_path()
    {
        SimplePathMover mover = Mover<SimplePathMover>();
        SimplePath path = LinePath(10f);
        var moveParams = new PathMoveParams { repeats = -1, pathLimitFrom = 5f, pathLimitTo = 2f };
        mover.MoveAlong(path, moveParams);
        // Limits turn off repeating, and MoveAlong writes that into the caller's own params
        // object.
        Assert.Equal(0, moveParams.repeats);
        EngineLoop.RunFrames(1);
        Assert.Same(path, mover.CurrentPath);
        // From 5 to 2 is 3 units, which take 0.6 s or 36 frames, one of which has already run.
        Assert.InRange(FramesUntilDone(mover), 35, 36);
        Near(new Vector3(2, 0, 1), mover.transform.position);
        Assert.Equal(Vector3.right, mover.targetForward);
        Assert.Null(mover.CurrentPath);
    }

    [Fact]
    public void Equal_limits_complete_at_once_and_later_path_moves_reuse_the_tween()
    {
        SimplePathMover mover = Mover<SimplePathMover>();
        SimplePath path = LinePath(4f);
        int completed = 0;
        mover.MoveAlong(path, new PathMoveParams { pathLimitFrom = 1f, pathLimitTo = 1f, onComplete = () => completed++ });
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweening.Count);

        var moveParams = new PathMoveParams { onComplete = () => completed++ };
        mover.MoveAlong(path, moveParams);
        FramesUntilDone(mover);
        Tween tween = Assert.Single(Tweening.TweensById(mover)!);
        mover.MoveAlong(path, moveParams);
        FramesUntilDone(mover);
        Assert.Same(tween, Assert.Single(Tweening.TweensById(mover)!));
        Assert.Equal(3, completed);
        // After two moves the list holds the caller's callback and exactly one more, so reusing a
        // params object must not add another handler for each move.
        Assert.Single(moveParams.onComplete!.GetInvocationList().Skip(1));
    }

    [Fact]
    public void A_path_step_moves_in_eighths_of_a_unit_and_a_straight_move_leaves_path_mode()
    {
        SimplePathMover mover = Mover<SimplePathMover>();
        SimplePath path = LinePath(4f);
        var positions = new List<float>();
        mover.MoveAlong(path, new PathMoveParams { onUpdate = _ => positions.Add(mover.transform.position.x) });
        FramesUntilDone(mover);
        // Positions come from lookup buckets of 1/8 unit, so x * 8 is whole. The length 4 is
        // itself a multiple of 1/8, which lets the mover reach the very end.
        Assert.All(positions, x => Assert.Equal(0f, x * 8 % 1, 4));
        mover.MoveTo(new Vector3(4, 0, 3));
        FramesUntilDone(mover);
        Near(new Vector3(4, 0, 3), mover.transform.position);
    }

    [Fact]
    public void A_path_step_follows_the_path_s_parent_moving_and_turning_between_frames()
    {
        SimplePathMover mover = Mover<SimplePathMover>();
        // An eighth of a unit takes several frames, so steps often land in the bucket of the frame before.
        mover.moveSpeed = 1.5f;
        SimplePath path = LinePath(4f);
        var holder = new GameObject("holder").transform;
        path.transform.SetParent(holder);
        // At 1.5 units a second a frame covers 0.025, so a bucket lasts 5 frames and the 40 frames
        // cover only 1 of the 4 units.
        mover.MoveAlong(path, new PathMoveParams { repeats = -1 });
        for (int frame = 0; frame < 40; frame++)
        {
            // The holder jumps every third frame, often within a single bucket; a world position
            // kept from the frame before would then be stale.
            if (frame % 3 == 0) holder.SetPositionAndRotation(new Vector3(frame, 0, 0), Quaternion.Euler(0, frame * 10, 0));
            EngineLoop.RunFrames(1);
            path.GetPathPosition(mover.CurrentDistance, true, out Vector3 pos, out Vector3 forward, out _);
            Near(pos, mover.transform.position);
            Near(forward, mover.targetForward);
        }
    }

    [Fact]
    public void Enabled_with_an_auto_path_the_mover_sets_off_along_it_and_moves_onto_a_path_from_beside_it()
    {
        var body = new GameObject("auto");
        // Switched off before the component is added, so that enabling comes only after autoPath
        // and its params are set; on an active object the component would be enabled at once,
        // without a path.
        body.SetActive(false);
        var mover = body.AddComponent<SimplePathMover>();
        mover.autoPath = LinePath(4f);
        mover.autoPathParams = new PathMoveParams { pathSmoothPosition = true, pathLerpDirection = true };
        body.SetActive(true);
        Assert.True(mover.IsMoving);
        FramesUntilDone(mover);
        Near(new Vector3(4, 0, 1), mover.transform.position);

        mover.transform.position = new Vector3(1.5f, 0, 5);
        mover.MoveToPath(LinePath(4f), out float offset);
        // The point of the line nearest to (1.5, 0, 5) is (1.5, 0, 1), which lies 1.5 units along
        // it; the mover then goes there from the side.
        Assert.Equal(1.5f, offset, 4);
        FramesUntilDone(mover);
        Near(new Vector3(1.5f, 0, 1), mover.transform.position);
    }
}
