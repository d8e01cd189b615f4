using Quorvanta.Pathing;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Nav;

public class SimplePathTests : DataTest
{
    private static SimplePath Make(LinearPath path, Vector3 at = default)
    {
        var scenePath = new GameObject("path").AddComponent<SimplePath>();
        scenePath.path = path;
        scenePath.transform.position = at;
        return scenePath;
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_squared_distance_to_the_path_is_measured_from_its_raw_corners()
    {
        SimplePath path = Make(ProcessedLinearPathTests.Path(false, Vector3.zero, new Vector3(10, 0, 0)));
        Assert.Equal(4f, path.DistanceToPath(new Vector3(5, 2, 0), out Vector3 proj), 4);
        Near(new Vector3(5, 0, 0), proj);
        Assert.Equal(1f, path.DistanceToPath(new Vector3(-1, 0, 0), out proj), 4);
        Near(Vector3.zero, proj);
        Assert.Equal(-1f, Make(ProcessedLinearPathTests.Path(false, Vector3.one)).DistanceToPath(Vector3.zero, out proj));
    }

    [Fact]
    public void On_a_scaled_turned_object_the_position_takes_the_whole_transform_and_the_directions_only_its_turn()
    {
        SimplePath path = Make(ProcessedLinearPathTests.Corner(false), new Vector3(1, 0, 0));
        path.transform.localScale = Vector3.one * 2;
        Assert.True(path.GetPathPosition(1f, true, out Vector3 pos, out Vector3 forward, out Vector3 up));
        Near(new Vector3(3, 0, 0), pos);
        Near(Vector3.right, forward);
        Near(Vector3.up, up);
        path.transform.rotation = Quaternion.Euler(0, 90, 0);
        Assert.True(path.GetPathPosition(1f, true, out pos, out forward, out _));
        Near(new Vector3(1, 0, -2), pos);
        Near(new Vector3(0, 0, -1), forward);
        Assert.True(path.GetPathPosition(1f, false, out pos, out forward, out _));
        Near(new Vector3(1, 0, 0), pos);
    }

    [Fact]
    public void Past_the_end_an_open_path_gives_its_end_and_a_closed_one_wraps()
    {
        SimplePath open = Make(ProcessedLinearPathTests.Corner(false));
        Assert.True(open.GetPathPosition(50f, false, out Vector3 pos, out _, out _));
        Near(new Vector3(3, 4, 0), pos);
        SimplePath closed = Make(ProcessedLinearPathTests.Corner(true));
        Assert.True(closed.GetPathPosition(13f, false, out pos, out _, out _, lerpDirection: true));
        Near(new Vector3(1, 0, 0), pos);
        Assert.True(closed.GetPathEnd(false, out pos, out Vector3 forward, out _));
        Near(new Vector3(3, 4, 0), pos);
        Near(new Vector3(-0.6f, -0.8f, 0), forward);
    }

    [Fact]
    public void A_path_of_one_point_has_that_point_as_start_and_end_but_no_segment()
    {
        SimplePath one = Make(ProcessedLinearPathTests.Path(false, new Vector3(2, 0, 0)), new Vector3(0, 1, 0));
        Assert.True(one.GetPathStart(true, out Vector3 start, out Vector3 forward, out _));
        Assert.True(one.GetPathEnd(true, out Vector3 end, out _, out _));
        Near(new Vector3(2, 1, 0), start);
        Assert.Equal((start, Vector3.zero), (end, forward));
        Assert.NotNull(one.GetInterpolation(3f));
        Assert.Equal(-1f, one.GetNearestPathPoint(Vector3.zero, true));

        SimplePath empty = Make(new LinearPath());
        Assert.False(empty.GetPathStart(true, out start, out forward, out Vector3 up));
        Assert.Equal((Vector3.zero, Vector3.forward, Vector3.up), (start, forward, up));
        Assert.Null(empty.GetInterpolation(0f));
    }

    [Fact]
    public void The_nearest_point_to_a_position_or_another_path_is_a_distance_along_each()
    {
        SimplePath across = Make(ProcessedLinearPathTests.Path(false, Vector3.zero, new Vector3(4, 0, 0)), new Vector3(0, 0, 1));
        SimplePath down = Make(ProcessedLinearPathTests.Path(false, new Vector3(0, 0, 3), new Vector3(0, 0, -3)), new Vector3(1, 0, 0));
        Assert.True(across.GetNearestPathPoint(down, out float fromDistance, out float toDistance));
        Assert.Equal((1f, 2f), (fromDistance, toDistance));
        Assert.Equal(3f, across.GetNearestPathPoint(new Vector3(3, 5, 1), true), 4);
        Assert.Equal(3f, across.GetNearestPathPoint(new Vector3(3, 5, 0), false), 4);
        Assert.False(across.GetNearestPathPoint(Make(new LinearPath()), out fromDistance, out toDistance));
        Assert.Equal((-1f, -1f), (fromDistance, toDistance));
    }

    [Fact]
    public void Corners_moved_in_code_count_only_after_a_refresh_and_world_points_close_the_loop()
    {
        SimplePath path = Make(ProcessedLinearPathTests.Corner(true), new Vector3(0, 0, 5));
        Assert.Equal(12f, path.ProcessedPath!.length);
        path.path.points[2] = new Vector3(3, 0, 0);
        Assert.Equal(12f, path.ProcessedPath!.length);
        path.RefreshProcessedPath();
        Assert.Equal(6f, path.ProcessedPath!.length);
        Assert.Equal([new(0, 0, 5), new(3, 0, 5), new(3, 0, 5), new Vector3(0, 0, 5)], path.WorldPoints());
    }
}
