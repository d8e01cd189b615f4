using Quorvanta;

namespace Velocrant.Tests.Math;

public class DrawingGeneratorTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    private static readonly (Vector2, Vector2)[] Borders = [(V(0, 0), V(0, 2)), (V(0, 2), V(4, 2)), (V(4, 2), V(4, 0)), (V(4, 0), V(0, 0))];

    private static void SameSegments((Vector2, Vector2)[] expected, IEnumerable<(Vector2 start, Vector2 end)> actual)
    {
        var list = actual.ToList();
        Assert.True(expected.Length == list.Count, $"Expected {expected.Length} segments, got {list.Count}: {string.Join(" ", list)}");
        for (int i = 0; i < expected.Length; i++)
        {
            Near.Equal(expected[i].Item1, list[i].start);
            Near.Equal(expected[i].Item2, list[i].end);
        }
    }

    [Fact]
    public void Hatching_of_a_small_rectangle()
    {
        (Vector2, Vector2)[] hatch =
        [
            (V(0, 2), V(0, 2)), (V(1, 2), V(0, 1)), (V(2, 2), V(0, 0)), (V(3, 2), V(1, 0)),
            (V(4, 2), V(2, 0)), (V(4, 1), V(3, 0)), (V(4, 0), V(4, 0)),
        ];
        SameSegments([.. Borders, .. hatch], DrawingGenerator.GenerateCrossedRectLines(V(0, 0), V(4, 2), 1f, 0f));
    }

    [Fact]
    public void An_offset_wraps_and_shifts_the_first_line()
    {
        var lines = DrawingGenerator.GenerateCrossedRectLines(V(0, 0), V(4, 2), 1f, 1.5f).Skip(4).ToList();
        Near.Equal(V(0.5f, 2), lines[0].start);
        Near.Equal(V(0, 1.5f), lines[0].end);
        Assert.Equal(6, lines.Count);
        Near.Equal(V(4, 0.5f), lines[^1].start);
        Near.Equal(V(3.5f, 0), lines[^1].end);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void No_positive_spacing_gives_the_borders_only(float spacing) =>
        SameSegments(Borders, DrawingGenerator.GenerateCrossedRectLines(V(0, 0), V(4, 2), spacing, 0.3f));

    [Fact]
    public void A_spacing_wider_than_the_rectangle_steps_by_the_full_spacing()
    {
        // The offset wraps by the width (4): 5 becomes 1, whose line misses; 8 becomes 0, the top-left corner.
        // The next line lies a full spacing on, beyond the rectangle.
        Assert.Empty(DrawingGenerator.GenerateCrossedRectLines(V(0, 0), V(4, 2), 10f, 5f).Skip(4));
        SameSegments([(V(0, 2), V(0, 2))], DrawingGenerator.GenerateCrossedRectLines(V(0, 0), V(4, 2), 10f, 8f).Skip(4));
    }

    [Fact]
    public void Each_enumeration_starts_again()
    {
        var lines = DrawingGenerator.GenerateCrossedRectLines(V(0, 0), V(4, 2), 1f, 0f);
        Assert.Equal(lines.ToList(), lines.ToList());
    }
}
