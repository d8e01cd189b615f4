/*
 * Exercises AppendingPath, a trail of linked points that grows at its newest end and is cut at its
 * oldest. Trail builds one by appending positions in turn; the tests then check that counts,
 * distances, directions and links between neighbours still agree after appending or trimming. Most
 * of them use the same corner, (0,0,0) to (1,0,0) to (1,1,0), which is 2 units long.
 */
using Quorvanta.Pathing;

namespace Velocrant.Tests.Nav;

public class AppendingPathTests
{
    private static AppendingPath Trail(params Vector3[] steps)
    {
        var trail = new AppendingPath();
        foreach (Vector3 step in steps) trail.Append(step);
        return trail;
    }

    [Fact]
    public void A_step_straight_on_moves_the_last_point_and_a_turn_adds_one()
    {
        // The third position continues the same heading, so the point at 1 is moved to 2 and its
        // total distance grows with it.
        AppendingPath straight = Trail(Vector3.zero, Vector3.right, new Vector3(2, 0, 0));
        Assert.Equal(2, straight.Points.Count);
        Assert.Equal((new Vector3(2, 0, 0), 2f, 2f), (straight.Points[1].pos, straight.Points[1].totalDist, straight.Length));

        AppendingPath turned = Trail(Vector3.zero, Vector3.right, new Vector3(1, 1, 0));
        Assert.Equal([0f, 1f, 2f], turned.Points.Select(p => p.totalDist));
        // A point's direction is that of the leg leaving it; the last point has none and repeats
        // the leg that reached it.
        Assert.Equal([Vector3.right, Vector3.up, Vector3.up], turned.Points.Select(p => p.dir));
        Assert.Same(turned.Points[1], turned.Points[2].prev);
        Assert.Same(turned.Points[2], turned.Points[1].next);
    }

    [Fact]
    public void The_same_point_twice_changes_nothing_and_a_step_straight_back_adds_a_point()
    {
        AppendingPath trail = Trail(Vector3.zero, Vector3.right, Vector3.right);
        Assert.Equal(2, trail.Points.Count);
        // A reversal is parallel to the last leg but must not move its end, or the trail would
        // shrink to nothing instead of growing to 2.
        trail.Append(Vector3.zero);
        Assert.Equal(3, trail.Points.Count);
        Assert.Equal(2f, trail.Length);
    }

    [Fact]
    public void Trimming_moves_the_new_first_point_onto_the_cut_and_lets_go_of_the_dropped_ones()
    {
        AppendingPath trail = Trail(Vector3.zero, Vector3.right, new Vector3(1, 1, 0));
        // The cut falls halfway up the second leg. The start point is dropped and the corner
        // slides from (1,0,0) to (1,0.5,0), where distances and indices start again from zero.
        trail.TrimStart(1.5f);
        Assert.Equal(2, trail.Points.Count);
        Point first = trail.Points[0], second = trail.Points[1];
        Assert.Equal((new Vector3(1, 0.5f, 0), 0f, 0f, 0), (first.pos, first.totalDist, first.deltaDist, first.index));
        Assert.Equal((0.5f, 0.5f, 1), (second.deltaDist, second.totalDist, second.index));
        Assert.Null(first.prev);
        Assert.Equal(new Vector3(1, 0.75f, 0), trail.Interpolate(0.25f)!.position);
    }

    [Fact]
    public void Trimming_the_whole_length_leaves_the_newest_point_and_more_leaves_none()
    {
        AppendingPath trail = Trail(Vector3.zero, Vector3.right, new Vector3(1, 1, 0));
        trail.TrimStart(0f);
        Assert.Equal(3, trail.Points.Count);
        // Cutting exactly the length leaves one point and a length of 0, so the next cut of 0.5
        // exceeds what is left and empties the trail.
        trail.TrimStart(2f);
        Assert.Equal(new Vector3(1, 1, 0), Assert.Single(trail.Points).pos);
        trail.TrimStart(0.5f);
        Assert.Empty(trail.Points);
        Assert.Equal(0f, trail.Length);
        Assert.Null(trail.Interpolate(0f));
    }

    [Fact]
    public void Distances_from_the_end_count_back_from_the_newest_point_within_the_trail()
    {
        AppendingPath trail = Trail(Vector3.zero, Vector3.right, new Vector3(1, 1, 0));
        // 0.5 back from the end is 1.5 from the start. Distances past either end stop at that
        // end's point instead of extrapolating.
        Assert.Equal(new Vector3(1, 0.5f, 0), trail.InterpolateFromEnd(0.5f)!.position);
        Assert.Equal(Vector3.zero, trail.InterpolateFromEnd(5f)!.position);
        Assert.Equal(new Vector3(1, 1, 0), trail.Interpolate(5f)!.position);
    }
}
