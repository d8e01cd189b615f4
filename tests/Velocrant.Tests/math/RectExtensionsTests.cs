using Quorvanta;

namespace Velocrant.Tests.Math;

public class RectExtensionsTests
{
    [Theory]
    [InlineData(new[] { 0, 0, 2, 2 }, new[] { 2, 0, 2, 2 }, true, false)]
    [InlineData(new[] { 4, 0, -2, 2 }, new[] { 2, 0, 1, 2 }, true, true)]
    [InlineData(new[] { 0, 0, 1, 1 }, new[] { 3, 0, 1, 1 }, false, false)]
    [InlineData(new[] { 0, 0, 2, 2 }, new[] { 0, 2, 2, 2 }, true, false)]
    [InlineData(new[] { 0, 0, 2, 2 }, new[] { 0, 5, 2, 2 }, false, false)]
    [InlineData(new[] { 0, 0, 4, 4 }, new[] { 1, 1, 1, 1 }, true, true)]
    public void IntRectsOverlapWithOrWithoutTouching(int[] a, int[] b, bool touching, bool strict)
    {
        RectInt r1 = new(a[0], a[1], a[2], a[3]), r2 = new(b[0], b[1], b[2], b[3]);
        Assert.Equal(touching, r1.Overlaps(r2, includeTouch: true));
        Assert.Equal(strict, r1.Overlaps(r2, includeTouch: false));
        Assert.Equal(touching, r2.Overlaps(r1, includeTouch: true));
    }

    [Theory]
    [InlineData(5, -1, 0, -1, 5, 3)]
    [InlineData(1, 1, 0, 0, 2, 2)]
    [InlineData(-3, 4, -3, 0, 5, 4)]
    public void IntRectGrowsUntilThePointIsAnEdge(int x, int y, int ex, int ey, int ew, int eh)
    {
        var r = new RectInt(0, 0, 2, 2);
        Assert.Equal(new RectInt(ex, ey, ew, eh), r.Encapsulate(x, y));
        Assert.Equal(new RectInt(ex, ey, ew, eh), r.Encapsulate(new Vector2Int(x, y)));
    }

    [Fact]
    public void IntRectEncapsulatesAnotherByItsSortedCorners()
    {
        var r = new RectInt(0, 0, 2, 2);
        Assert.Equal(new RectInt(0, -1, 6, 3), r.Encapsulate(new RectInt(6, 1, -3, -2)));
    }

    [Fact]
    public void ToRectIntRoundsPositionAndSizeApart()
    {
        var r = new Rect(1.5f, -0.5f, 2.5f, 3.2f);
        Assert.Equal(new RectInt(2, 0, 2, 3), r.ToRectInt(ToIntType.Round, ToIntType.Floor));
        Assert.Equal(new RectInt(1, -1, 3, 4), r.ToRectInt(ToIntType.Floor, ToIntType.Ceil));
        Assert.Equal(new RectInt(2, 0, 2, 3), r.ToRectInt((ToIntType)7, ToIntType.Round));
    }

    [Fact]
    public void CornersGoUpTheLeftEdgeThenDownTheRight()
    {
        Assert.Equal([new(1f, 2f), new(1f, 6f), new(4f, 6f), new(4f, 2f)], new Rect(1f, 2f, 3f, 4f).GetCorners());
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 3f, false)]
    [InlineData(1f, 1f, 2f, 2f, false)]
    [InlineData(0f, 0f, 2.9f, 2.9f, true)]
    [InlineData(1f, 1f, 1f, 1f, true)]
    [InlineData(-1f, 1f, 2f, 1f, false)]
    public void ContainsTestsBothCornersHalfOpen(float x, float y, float w, float h, bool expected) =>
        Assert.Equal(expected, new Rect(0f, 0f, 3f, 3f).Contains(new Rect(x, y, w, h)));

    [Theory]
    [InlineData(3f, -1f, 0f, -1f, 3f, 3f)]
    [InlineData(1f, 1f, 0f, 0f, 2f, 2f)]
    [InlineData(-2f, 5f, -2f, 0f, 4f, 5f)]
    public void RectGrowsToReachAPoint(float x, float y, float ex, float ey, float ew, float eh) =>
        Assert.Equal(new Rect(ex, ey, ew, eh), new Rect(0f, 0f, 2f, 2f).Encapsulate(new Vector2(x, y)));

    [Fact]
    public void RectEncapsulatesAnotherAndUnions()
    {
        var r = new Rect(0f, 0f, 2f, 2f);
        Assert.Equal(new Rect(0f, -1f, 5f, 3f), r.Encapsulate(new Rect(3f, -1f, 2f, 1f)));
        Assert.Equal(new Rect(0f, -1f, 5f, 3f), r.Union(new Rect(3f, -1f, 2f, 1f)));
        Assert.Equal(new Rect(-1f, -1f, 3f, 3f), r.Union(new Rect(-1f, -1f, 0.5f, 0.5f)));
    }

    [Fact]
    public void LerpsAreUnclampedInsideOutAndInverseLerpsClamped()
    {
        var r = new Rect(0f, 0f, 10f, 4f);
        Assert.Equal(new Vector2(15f, -4f), r.InnerLerp(new Vector2(1.5f, -1f)));
        Assert.Equal(new Vector2(2.5f, 1f), r.InnerLerp(0.25f, 0.25f));
        Assert.Equal(new Rect(2f, 1f, 6f, 2f), r.InnerLerp(0.2f, 0.25f, 0.8f, 0.75f));
        Assert.Equal(new Vector2(0.25f, 1f), r.InnerInverseLerp(new Vector2(2.5f, 9f)));
        Assert.Equal(new Vector2(0f, 0.5f), new Rect(3f, 0f, 0f, 4f).InnerInverseLerp(7f, 2f));
        Assert.Equal(new Vector2(10f, 0f), r.Clamp(new Vector2(12f, -3f)));
    }

    [Fact]
    public void RandomPositionDrawsXThenY()
    {
        var r = new Rect(1f, 2f, 10f, 20f);
        Random.InitState(7);
        float a = Random.value, b = Random.value;
        Random.InitState(7);
        Assert.Equal(new Vector2(1f + 10f * a, 2f + 20f * b), r.RandomPosition());
    }

    [Fact]
    public void ShapingMembers()
    {
        var r = new Rect(2f, 4f, 4f, 8f);
        Assert.Equal(new Rect(-1f, -1f, 2f, 2f), r.FromCenter(Vector2.zero, new Vector2(2f, 2f)));
        Assert.Equal(new Rect(-1f, -1f, 2f, 2f), default(Rect).FromCenter(Vector2.zero, new Vector2(2f, 2f)));
        Assert.Equal(new Rect(3f, 1f, 2f, 4f), new Rect(5f, 5f, -2f, -4f).ToPositive());
        Assert.Equal(new Rect(3f, 2f, 4f, 8f), r.Offset(new Vector2(1f, -2f)));
        Assert.Equal(new Rect(3f, 2f, 4f, 8f), r.Offset(1f, -2f));
        Assert.Equal(new Rect(0f, 0f, 8f, 16f), r.Scale(2f));
        Assert.Equal(new Rect(3f, 6f, 2f, 4f), r.Scale(0.5f, 0.5f));
        Assert.Equal(new Rect(1f, 1f, 2f, 2f), r.Normalized(2f, 4f));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f, 3f, 6f, 10f)]
    [InlineData(-1f, -1f, -1f, -1f, 3f, 5f, 2f, 6f)]
    [InlineData(-3f, -3f, -3f, -3f, 5f, 7f, -2f, 2f)]
    [InlineData(1f, 2f, 3f, 4f, 1f, 0f, 7f, 15f)]
    public void GrownMovesEachEdgeOut(float left, float right, float top, float bottom, float x, float y, float w, float h)
    {
        var r = new Rect(2f, 4f, 4f, 8f);
        Assert.Equal(new Rect(x, y, w, h), r.Grown(left, right, top, bottom));
        if (left == right && top == bottom)
        {
            Assert.Equal(new Rect(x, y, w, h), r.Grown(left, top));
            Assert.Equal(new Rect(x, y, w, h), r.Grown(new Vector2(left, top)));
        }
        if (left == top) Assert.Equal(new Rect(x, y, w, h), r.Grown(left));
    }

    [Fact]
    public void SplitGivesCellsRowAfterRow()
    {
        var r = new Rect(1f, 2f, 4f, 6f);
        Rect[] cells = r.Split(2, 3);
        Rect[,] grid = r.Split2D(2, 3);
        Assert.Equal(6, cells.Length);
        Assert.Equal(2, grid.GetLength(0));
        Assert.Equal(3, grid.GetLength(1));
        for (int k = 0; k < 3; k++)
        {
            for (int c = 0; c < 2; c++)
            {
                var expected = new Rect(1f + 2f * c, 2f + 2f * k, 2f, 2f);
                Assert.Equal(expected, cells[k * 2 + c]);
                Assert.Equal(expected, grid[c, k]);
            }
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-4, 3)]
    [InlineData(1, 3)]
    public void SplitTreatsCountsBelowTwoAsOne(int cols, int rows)
    {
        Rect[] cells = new Rect(0f, 0f, 5f, 3f).Split(cols, rows);
        Assert.Equal([new(0f, 0f, 5f, 1f), new(0f, 1f, 5f, 1f), new(0f, 2f, 5f, 1f)], cells);
        Assert.Equal(new Rect(0f, 0f, 5f, 3f), new Rect(0f, 0f, 5f, 3f).Split2D(cols, 0)[0, 0]);
    }
}
