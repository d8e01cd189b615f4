namespace Velocrant.Engine.Tests.Math;

public class BoundsTests
{
    private static Bounds UnitBox => new(Vector3.zero, new Vector3(2f, 2f, 2f));

    [Theory]
    [InlineData(1f, 0f, 0f, true)]
    [InlineData(1f, 1f, -1f, true)]
    [InlineData(1.001f, 0f, 0f, false)]
    [InlineData(0f, -1.001f, 0f, false)]
    public void Contains_includes_the_faces(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, UnitBox.Contains(new Vector3(x, y, z)));

    [Fact]
    public void Encapsulate_grows_to_hold_points_and_boxes()
    {
        Bounds b = UnitBox;
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        MathAssert.Near(new Vector3(-1f, -1f, -1f), b.min);
        MathAssert.Near(new Vector3(3f, 1f, 1f), b.max);
        MathAssert.Near(new Vector3(1f, 0f, 0f), b.center);
        b.Encapsulate(new Bounds(new Vector3(0f, 5f, 0f), Vector3.one));
        MathAssert.Near(new Vector3(3f, 5.5f, 1f), b.max);
        b.Expand(2f);
        MathAssert.Near(new Vector3(4f, 6.5f, 2f), b.max);
    }

    [Fact]
    public void Corner_setters_keep_the_opposite_corner()
    {
        Bounds b = UnitBox;
        b.min = new Vector3(-3f, -1f, -1f);
        MathAssert.Near(new Vector3(1f, 1f, 1f), b.max);
        MathAssert.Near(new Vector3(4f, 2f, 2f), b.size);
    }

    [Theory]
    [InlineData(2f, 0f, 0f, true)]
    [InlineData(2.01f, 0f, 0f, false)]
    [InlineData(1.5f, 1.5f, 1.5f, true)]
    public void Intersects_counts_touching_boxes(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, UnitBox.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(2f, 2f, 2f))));

    [Fact]
    public void ClosestPoint_and_SqrDistance_are_zero_inside()
    {
        Bounds b = UnitBox;
        MathAssert.Near(new Vector3(1f, 0.5f, -1f), b.ClosestPoint(new Vector3(4f, 0.5f, -3f)));
        Assert.Equal(9f + 4f, b.SqrDistance(new Vector3(4f, 0.5f, -3f)), 4);
        Assert.Equal(0f, b.SqrDistance(new Vector3(0.5f, 0.5f, 0.5f)));
    }

    public static TheoryData<Vector3, Vector3, bool, float> Rays => new()
    {
        { new Vector3(-5f, 0f, 0f), Vector3.right, true, 4f },
        { new Vector3(-5f, 0f, 0f), Vector3.right * 2f, true, 2f },
        { new Vector3(-5f, 0f, 0f), Vector3.left, false, 0f },
        { new Vector3(-5f, 3f, 0f), Vector3.right, false, 0f },
        { new Vector3(-5f, 1f, 0f), Vector3.right, true, 4f },
        { Vector3.zero, Vector3.forward, true, -1f },
    };

    [Theory, MemberData(nameof(Rays))]
    public void IntersectRay_measures_in_direction_units(Vector3 origin, Vector3 direction, bool expectedHit, float expectedDistance)
    {
        Assert.Equal(expectedHit, UnitBox.IntersectRay(new Ray(origin, direction), out float distance));
        Assert.Equal(expectedDistance, distance, 4);
    }

    [Fact]
    public void BoundsInt_min_setter_keeps_max_and_max_setter_resizes()
    {
        var b = new BoundsInt(new Vector3Int(1, 2, 3), new Vector3Int(4, 5, 6));
        b.min = new Vector3Int(0, 0, 0);
        Assert.Equal(new Vector3Int(0, 0, 0), b.position);
        Assert.Equal(new Vector3Int(5, 7, 9), b.max);
        b.max = new Vector3Int(2, 2, 2);
        Assert.Equal(new Vector3Int(2, 2, 2), b.size);
        Assert.Equal(new Vector3(1f, 1f, 1f), b.center);
        Assert.True(b.Contains(new Vector3Int(0, 1, 1)));
        Assert.False(b.Contains(new Vector3Int(2, 1, 1)));
        Assert.Equal(8, b.allPositionsWithin.Count());
        Assert.Equal("Position: (0, 0, 0), Size: (2, 2, 2)", b.ToString());
    }
}
