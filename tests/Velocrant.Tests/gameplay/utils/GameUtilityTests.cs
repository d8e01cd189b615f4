using Quorvanta.PathFinding;

namespace Velocrant.Tests.Gameplay.Utils;

public sealed class GameUtilityTests : GameplayTest
{
    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-10f, 350f)]
    [InlineData(-370f, 350f)]
    [InlineData(360f, 360f)]
    [InlineData(725f, 5f)]
    public void Angles_are_brought_into_one_turn(float angle, float expected) =>
        Assert.Equal(expected, VectorExtension.LimitAngleTo360(angle), 3);

    [Theory]
    [InlineData(1.2f, -0.4f, 1, 0)]
    [InlineData(0.5f, 0.5f, 0, 1)]
    [InlineData(2.1f, 0.9f, 2, 1)]
    [InlineData(0.6f, 0.3f, 1, 0)]
    public void Fractional_hex_coordinates_round_to_the_nearest_hex_with_halves_to_even(float q, float r, int expectedQ, int expectedR) =>
        Assert.Equal(new Vector2Int(expectedQ, expectedR), GridExtension.HexRound(q, r));

    [Fact]
    public void The_range_angle_is_the_smallest_arc_holding_every_point_and_a_full_turn_for_one_point()
    {
        Vector2 root = new(1, 1);
        Assert.Equal(new Vector2(0, 360), root.GetRangeAngle([new Vector2(3, 1)]));

        Vector2[] points = [.. new[] { 10f, 100f, 200f }.Select(a => root + new Vector2(Mathf.Cos(a * Mathf.Deg2Rad), Mathf.Sin(a * Mathf.Deg2Rad)) * 2f)];
        Vector2 range = root.GetRangeAngle(points);

        Assert.Equal(10f, range.x, 2);
        Assert.Equal(200f, range.y, 2);
    }

    public static TheoryData<Direction, Vector3, Vector2Int, Vector3, float> Directions => new()
    {
        { Direction.None, Vector3.zero, Vector2Int.zero, Vector3.zero, 0f },
        { Direction.Up, Vector3.zero, new Vector2Int(0, 1), new Vector3(0, 0, 1), -90f },
        { Direction.Right, new Vector3(0, 90, 0), new Vector2Int(1, 0), new Vector3(1, 0, 0), 0f },
        { Direction.Down, new Vector3(0, 180, 0), new Vector2Int(0, -1), new Vector3(0, 0, -1), 90f },
        { Direction.Left, new Vector3(0, -90, 0), new Vector2Int(-1, 0), new Vector3(-1, 0, 0), 180f },
        { (Direction)7, Vector3.zero, Vector2Int.zero, Vector3.zero, 0f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Each_direction_converts_to_its_yaw_grid_step_world_step_and_planar_angle(Direction direction, Vector3 euler, Vector2Int step, Vector3 world, float angle)
    {
        Assert.Equal(euler, direction.DirectToEuler());
        Assert.Equal(step, direction.DirectToVector2Int());
        Assert.Equal(world, direction.DirectToVector3());
        Assert.Equal(angle, direction.DirectToAngleValue());
    }

    [Fact]
    public void Transform_helpers_replace_one_coordinate_chain_and_refuse_a_missing_transform()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(1, 2, 3);

        Assert.Same(child.transform, child.transform.SetX(5, true).SetZ(7, false).ScaleY(2).RotateY(90, true));
        Assert.Equal(new Vector3(5, 2, 7), child.transform.localPosition);
        Assert.Equal(15f, child.transform.position.x, 4);
        Assert.Equal(new Vector3(1, 2, 1), child.transform.localScale);
        Assert.Equal(90f, child.transform.localEulerAngles.y, 3);

        ArgumentException error = Assert.Throws<ArgumentException>(() => TransformUtils.SetX(null!, 1, true));
        Assert.StartsWith("transform is null", error.Message);
        Assert.Equal("transform", error.ParamName);
    }

    [Fact]
    public void An_empty_looped_path_gives_an_empty_path_with_an_error_where_only_the_array_form_keeps_its_zero_point()
    {
        List<Vector3> none = [];
        Assert.Empty(none.GetPointPath(Vector3.one, true));
        Assert.Empty(none.GetTransformPath(Vector3.one, true));
        Assert.Equal([Vector3.zero], Array.Empty<Vector3>().GetTransformPath(Vector3.one, true));
        Assert.Equal(2, Log.Lines.Count(l => l.Type == LogType.Error && l.Message.Contains("empty path")));

        List<Vector3> path = [new(1, 0, 0), new(2, 0, 0)];
        Assert.Equal([new Vector3(0, -1, -1), new Vector3(1, -1, -1), new Vector3(0, -1, -1)], path.GetPointPath(Vector3.one, true));
        Assert.Equal([new Vector3(2, 1, 1), new Vector3(3, 1, 1)], path.GetTransformPath(Vector3.one, false));
        Assert.Equal(3f, path.GetDuration(new Vector3(-1, 0, 0), 1f), 4);
    }

    [Fact]
    public void Matching_elements_move_behind_the_others_in_reverse_order()
    {
        Tile a = new("A", 0), x1 = new("X", 1), b = new("B", 2), x2 = new("X", 3);
        List<Tile> tiles = [a, x1, b, x2];

        SceneObjectUtils.MoveHexTypeToEnd(tiles, new Tile("X", -1));

        Assert.Equal([0, 2, 3, 1], tiles.Select(t => t.Id));
    }

    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 60)]
    public void A_delayed_action_waits_scaled_or_real_time_and_dies_with_its_component(bool ignoreTimeScale, int frames)
    {
        Time.timeScale = 0.5f;
        Behaviour owner = new GameObject("Owner").AddComponent<DummyBehaviour>();
        Behaviour doomed = new GameObject("Doomed").AddComponent<DummyBehaviour>();
        int calls = 0, doomedCalls = 0;
        owner.DelayAction(() => calls++, 1f, ignoreTimeScale);
        doomed.DelayAction(() => doomedCalls++, 1f, ignoreTimeScale);
        EngineObject.Destroy(doomed.gameObject);

        EngineLoop.RunFrames(frames - 2, 1f / 60f);
        Assert.Equal(0, calls);
        EngineLoop.RunFrames(3, 1f / 60f);
        Assert.Equal(1, calls);
        EngineLoop.RunFrames(200, 1f / 60f);
        Assert.Equal(1, calls);
        Assert.Equal(0, doomedCalls);
    }

    [Fact]
    public void A_particle_completion_calls_back_also_without_a_script_on_its_object_and_warns_for_a_missing_or_inactive_system()
    {
        ParticleSystem particles = new GameObject("Sparks").AddComponent<ParticleSystem>();
        ParticleMainModule main = particles.main;
        main.duration = 0.2f;
        main.loop = false;
        main.startLifetime = 0.2f;
        particles.Play();
        int calls = 0;

        particles.OnComplete(() => calls++);
        EngineLoop.RunFrames(60, 1f / 60f);

        Assert.Equal(1, calls);
        ((ParticleSystem?)null).OnComplete(() => calls++);
        particles.gameObject.SetActive(false);
        particles.OnComplete(() => calls++);
        EngineLoop.RunFrames(5, 1f / 60f);
        Assert.Equal(1, calls);
        Assert.Equal(["ParticleSystem is null!", "ParticleSystem is not active in hierarchy!"], Log.Lines.Where(l => l.Type == LogType.Warning).Select(l => l.Message));
    }

    private sealed class DummyBehaviour : Behaviour;

    private sealed record Tile(string Kind, int Id)
    {
        public bool Equals(Tile? other) => other is not null && other.Kind == Kind;

        public override int GetHashCode() => Kind.GetHashCode();
    }
}
