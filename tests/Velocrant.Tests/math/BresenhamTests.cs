using Quorvanta;

namespace Velocrant.Tests.Math;

public class BresenhamTests
{
    private static Vector2Int[] Cells(params int[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2Int(xy[2 * i], xy[2 * i + 1])).ToArray();

    public static TheoryData<Vector2Int, Vector2Int, Vector2Int[]> Lines => new()
    {
        { new(0, 0), new(3, 1), Cells(0, 0, 1, 0, 2, 1, 3, 1) },
        { new(2, 1), new(0, 0), Cells(2, 1, 1, 0, 0, 0) },
        { new(0, 0), new(0, 3), Cells(0, 0, 0, 1, 0, 2, 0, 3) },
        { new(0, 0), new(2, 2), Cells(0, 0, 1, 1, 2, 2) },
        { new(4, 4), new(4, 4), Cells(4, 4) },
        // one per octant
        { new(0, 0), new(1, 3), Cells(0, 0, 0, 1, 1, 2, 1, 3) },
        { new(0, 0), new(-1, 3), Cells(0, 0, 0, 1, -1, 2, -1, 3) },
        { new(0, 0), new(-3, 1), Cells(0, 0, -1, 0, -2, 1, -3, 1) },
        { new(0, 0), new(-3, -1), Cells(0, 0, -1, 0, -2, -1, -3, -1) },
        { new(0, 0), new(-1, -3), Cells(0, 0, 0, -1, -1, -2, -1, -3) },
        { new(0, 0), new(1, -3), Cells(0, 0, 0, -1, 1, -2, 1, -3) },
        { new(0, 0), new(3, -1), Cells(0, 0, 1, 0, 2, -1, 3, -1) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void SegmentCoordinates_walks_one_cell_per_step(Vector2Int from, Vector2Int to, Vector2Int[] expected) =>
        Assert.Equal(expected, Bresenham.SegmentCoordinates(from, to));

    public static TheoryData<Vector2Int, Vector2Int, Vector2Int[]> AaLines => new()
    {
        { new(0, 0), new(3, 1), Cells(0, 0, 1, 0, 1, 1, 2, 0, 2, 1, 3, 1) },
        { new(0, 0), new(4, 2), Cells(0, 0, 1, 0, 1, 1, 2, 1, 3, 1, 3, 2, 4, 2) },
        { new(2, 1), new(0, 0), Cells(2, 1, 1, 1, 1, 0, 0, 0) },
        { new(0, 0), new(0, 3), Cells(0, 0, 0, 1, 0, 2, 0, 3) },
        { new(0, 0), new(2, 2), Cells(0, 0, 1, 1, 2, 2) },
        { new(4, 4), new(4, 4), Cells(4, 4) },
        { new(0, 0), new(1, 3), Cells(0, 0, 0, 1, 1, 1, 0, 2, 1, 2, 1, 3) },
        { new(0, 0), new(-3, -1), Cells(0, 0, -1, 0, -1, -1, -2, 0, -2, -1, -3, -1) },
    };

    [Theory]
    [MemberData(nameof(AaLines))]
    public void SegmentCoordinatesAA_adds_the_near_neighbours(Vector2Int from, Vector2Int to, Vector2Int[] expected) =>
        Assert.Equal(expected, Bresenham.SegmentCoordinatesAA(from, to));

    [Fact]
    public void Sequences_start_again_and_cannot_be_reset()
    {
        var cells = Bresenham.SegmentCoordinates(new Vector2Int(0, 0), new Vector2Int(5, 2));
        Assert.Equal(cells.ToArray(), cells.ToArray());
        using var e = Bresenham.SegmentCoordinatesAA(new Vector2Int(0, 0), new Vector2Int(5, 2)).GetEnumerator();
        e.MoveNext();
        Assert.Throws<NotSupportedException>(() => e.Reset());
    }
}
