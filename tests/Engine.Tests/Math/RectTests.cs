namespace Velocrant.Engine.Tests.Math;

public class RectTests
{
    [Theory]
    [InlineData(1f, 2f, true)]
    [InlineData(4f, 2f, false)]
    [InlineData(1f, 7f, false)]
    [InlineData(3.999f, 6.999f, true)]
    [InlineData(0.999f, 3f, false)]
    public void Contains_includes_the_min_edges_and_excludes_the_max_edges(float px, float py, bool expected)
    {
        var r = new Rect(1f, 2f, 3f, 5f);
        Assert.Equal(expected, r.Contains(new Vector2(px, py)));
        Assert.Equal(expected, r.Contains(new Vector3(px, py, 99f)));
    }

    [Fact]
    public void Edges_are_not_sorted_unless_inverse_is_allowed()
    {
        var r = new Rect(4f, 0f, -2f, 2f);
        Assert.Equal(4f, r.xMin);
        Assert.Equal(2f, r.xMax);
        Assert.False(r.Contains(new Vector2(3f, 1f)));
        Assert.True(r.Contains(new Vector3(3f, 1f, 0f), allowInverse: true));
        Assert.True(r.Overlaps(new Rect(2.5f, 0f, 1f, 1f), allowInverse: true));
        Assert.False(r.Overlaps(new Rect(2.5f, 0f, 1f, 1f)));
    }

    [Fact]
    public void Edge_setters_keep_the_opposite_edge()
    {
        var r = new Rect(1f, 2f, 3f, 4f);
        r.xMin = 0f;
        Assert.Equal(new Rect(0f, 2f, 4f, 4f), r);
        r.yMax = 10f;
        Assert.Equal(new Rect(0f, 2f, 4f, 8f), r);
        r.center = new Vector2(0f, 0f);
        Assert.Equal(new Rect(-2f, -4f, 4f, 8f), r);
        Assert.Equal(new Rect(1f, 2f, 3f, 4f), Rect.MinMaxRect(1f, 2f, 4f, 6f));
    }

    [Fact]
    public void Overlaps_needs_shared_area()
    {
        var r = new Rect(0f, 0f, 2f, 2f);
        Assert.True(r.Overlaps(new Rect(1f, 1f, 2f, 2f)));
        Assert.False(r.Overlaps(new Rect(2f, 0f, 2f, 2f)));
    }

    [Fact]
    public void Text_names_each_field()
    {
        Assert.Equal("(x:1.00, y:2.50, width:3.00, height:4.00)", new Rect(1f, 2.5f, 3f, 4f).ToString());
        Assert.Equal("(x:1, y:2, width:3, height:4)", new RectInt(1, 2, 3, 4).ToString());
    }

    [Fact]
    public void RectInt_sorts_its_edges_and_excludes_the_upper_ones()
    {
        var r = new RectInt(4, 1, -3, 2);
        Assert.Equal(new Vector2Int(1, 1), r.min);
        Assert.Equal(new Vector2Int(4, 3), r.max);
        Assert.True(r.Contains(new Vector2Int(1, 1)));
        Assert.False(r.Contains(new Vector2Int(4, 1)));
        Assert.False(r.Contains(new Vector2Int(2, 3)));
        Assert.Equal(new[] { new Vector2Int(1, 1), new Vector2Int(2, 1), new Vector2Int(3, 1), new Vector2Int(1, 2), new Vector2Int(2, 2), new Vector2Int(3, 2) },
            r.allPositionsWithin);
        Assert.True(r.Overlaps(new RectInt(3, 2, 5, 5)));
        Assert.False(r.Overlaps(new RectInt(4, 1, 1, 1)));
    }
}
