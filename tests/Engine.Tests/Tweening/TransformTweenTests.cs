namespace Velocrant.Engine.Tests.Tweens;

public class TransformTweenTests : EngineTest
{
    private const float Step = 0.25f;

    private readonly Transform _t;

    public TransformTweenTests() => _t = new GameObject("t").transform;

    [Fact]
    public void Per_axis_moves_change_only_their_coordinate()
    {
        _t.position = new Vector3(1f, 2f, 3f);
        _t.TweenMoveY(6f, 1f).SetEase(Ease.Linear);
        EngineLoop.RunFrame(Step);
        _t.position = new Vector3(5f, _t.position.y, 7f);

        EngineLoop.RunFrame(Step);

        Assert.Equal(new Vector3(5f, 4f, 7f), _t.position);
    }

    [Fact]
    public void Local_moves_and_scales_follow_the_parent_space()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        _t.SetParent(parent, worldPositionStays: false);
        _t.TweenLocalMove(new Vector3(0f, 2f, 0f), 1f).SetEase(Ease.Linear);
        _t.TweenScaleX(3f, 1f).SetEase(Ease.Linear);

        EngineLoop.RunFrames(4, Step);

        Assert.Equal(new Vector3(10f, 2f, 0f), _t.position);
        Assert.Equal(new Vector3(3f, 1f, 1f), _t.localScale);
    }

    [Theory]
    [InlineData(RotationPath.Fastest, 315f)]
    [InlineData(RotationPath.FullTurns, 135f)]
    public void A_rotation_takes_the_shortest_way_or_the_full_turn(RotationPath path, float halfway)
    {
        _t.TweenLocalRotate(new Vector3(0f, 270f, 0f), 1f, path).SetEase(Ease.Linear);

        EngineLoop.RunFrames(2, Step);

        Assert.Equal(halfway, _t.localEulerAngles.y, 2);
    }

    [Fact]
    public void A_full_turn_to_360_goes_all_the_way_round_and_loops()
    {
        _t.TweenLocalRotate(new Vector3(0f, 360f, 0f), 1f, RotationPath.FullTurns).SetEase(Ease.Linear).SetLoops(-1);

        EngineLoop.RunFrames(3, Step);
        Assert.Equal(270f, _t.localEulerAngles.y, 2);
        EngineLoop.RunFrames(4, Step);
        Assert.Equal(270f, _t.localEulerAngles.y, 2);
    }

    [Fact]
    public void A_rotation_from_given_angles_starts_there_at_once()
    {
        _t.localEulerAngles = new Vector3(0f, 90f, 0f);
        _t.TweenLocalRotate(Vector3.zero, 1f).From(new Vector3(0f, 10f, 0f));

        Assert.Equal(10f, _t.localEulerAngles.y, 2);
        EngineLoop.RunFrames(4, Step);
        Assert.Equal(90f, _t.localEulerAngles.y, 2);
    }

    [Fact]
    public void A_look_at_turns_to_face_the_point()
    {
        _t.TweenLookAt(new Vector3(5f, 0f, 0f), 0.5f);

        EngineLoop.RunFrames(2, Step);

        Assert.True(Vector3.Distance(Vector3.right, _t.forward) < 1e-4f);
    }

    [Theory]
    [InlineData(PunchKind.Position)]
    [InlineData(PunchKind.Rotation)]
    [InlineData(PunchKind.Scale)]
    public void A_punch_swings_out_and_ends_where_it_started(PunchKind kind)
    {
        _t.localPosition = new Vector3(1f, 1f, 1f);
        var punch = new Vector3(0f, 2f, 0f);
        PunchTween tween = kind switch
        {
            PunchKind.Position => _t.TweenPunchPosition(punch, 1f, vibrato: 4, elasticity: 0.5f),
            PunchKind.Rotation => _t.TweenPunchRotation(punch * 10f, 1f, vibrato: 4, elasticity: 0.5f),
            _ => _t.TweenPunchScale(punch, 1f, vibrato: 4, elasticity: 0.5f),
        };
        tween.SetEase(Ease.Linear);

        EngineLoop.RunFrame(Step);
        Vector3 swung = Read(kind);
        EngineLoop.RunFrames(4, Step);

        Assert.NotEqual(Start(kind), swung);
        Assert.Equal(Start(kind), Read(kind));
    }

    [Fact]
    public void A_punch_reaches_the_full_amount_then_comes_back_by_the_elasticity()
    {
        _t.TweenPunchPosition(new Vector3(2f, 0f, 0f), 1f, vibrato: 4, elasticity: 0.5f).SetEase(Ease.Linear);

        EngineLoop.RunFrame(Step);
        Assert.Equal(2f, _t.localPosition.x, 4);
        EngineLoop.RunFrame(Step);
        Assert.Equal(-0.75f, _t.localPosition.x, 4);
    }

    private Vector3 Read(PunchKind kind) => kind switch
    {
        PunchKind.Position => _t.localPosition,
        PunchKind.Rotation => _t.localEulerAngles,
        _ => _t.localScale,
    };

    private static Vector3 Start(PunchKind kind) => kind switch
    {
        PunchKind.Position => Vector3.one,
        PunchKind.Rotation => Vector3.zero,
        _ => Vector3.one,
    };

    [Fact]
    public void A_start_value_is_written_at_once_keeps_the_end_and_survives_a_later_relative_switch()
    {
        _t.localPosition = new Vector3(1f, 0f, 0f);
        _t.localScale = Vector3.one;
        var move = _t.TweenLocalMove(new Vector3(1f, 2f, 0f), 1f).SetEase(Ease.Linear).StartFrom(new Vector3(1f, 1f, 0f));
        var scale = _t.TweenScaleX(4f, 1f).SetEase(Ease.Linear).StartFrom(2f);
        var turn = _t.TweenLocalRotate(new Vector3(0f, 0f, 40f), 1f).SetEase(Ease.Linear).StartFrom(new Vector3(0f, 0f, 20f));
        Assert.Equal(new Vector3(1f, 1f, 0f), _t.localPosition);
        Assert.Equal(2f, _t.localScale.x);
        Assert.Equal(20f, _t.localEulerAngles.z, 3);
        move.SetRelative();
        scale.SetRelative();
        turn.SetRelative();

        EngineLoop.RunFrames(4, Step);

        Assert.Equal(new Vector3(1f, 2f, 0f), _t.localPosition);
        Assert.Equal(4f, _t.localScale.x);
        Assert.Equal(40f, _t.localEulerAngles.z, 3);
    }
}
