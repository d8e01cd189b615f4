using Quorvanta;

namespace Velocrant.Tests.Math;

public class BoxExtensionsTests
{
    private static readonly Bounds Box123 = new(Vector3.zero, new Vector3(2f, 4f, 6f));

    [Theory]
    [InlineData(5, 1, -1, 0, 0, -1, 5, 2, 3)]
    [InlineData(1, 1, 1, 0, 0, 0, 2, 2, 2)]
    [InlineData(-2, 3, 0, -2, 0, 0, 4, 3, 2)]
    public void IntBoxGrowsInPlaceToReachAPoint(int x, int y, int z, int px, int py, int pz, int sx, int sy, int sz)
    {
        var b = new BoundsInt(Vector3Int.zero, new Vector3Int(2, 2, 2));
        b.Encapsulate(new Vector3Int(x, y, z));
        Assert.Equal(new Vector3Int(px, py, pz), b.position);
        Assert.Equal(new Vector3Int(sx, sy, sz), b.size);
    }

    [Fact]
    public void IntBoxGrownOnEverySide()
    {
        var b = new BoundsInt(new Vector3Int(1, 2, 3), new Vector3Int(2, 2, 2));
        Assert.Equal(new BoundsInt(new Vector3Int(0, 1, 2), new Vector3Int(4, 4, 4)), b.Grown(1));
        Assert.Equal(new BoundsInt(new Vector3Int(0, 2, 1), new Vector3Int(4, 2, 6)), b.Grown(new Vector3Int(1, 0, 2)));
    }

    [Fact]
    public void CornersFollowTheBitOrder()
    {
        Vector3[] expected =
        [
            new(-1f, -2f, -3f), new(-1f, -2f, 3f), new(-1f, 2f, -3f), new(-1f, 2f, 3f),
            new(1f, -2f, -3f), new(1f, -2f, 3f), new(1f, 2f, -3f), new(1f, 2f, 3f),
        ];
        IEnumerable<Vector3> corners = Box123.GetCorners();
        Assert.Equal(expected, corners);
        Assert.Equal(expected, corners);
        Assert.Throws<NotSupportedException>(() => corners.GetEnumerator().Reset());

        var intBox = new BoundsInt(new Vector3Int(1, 1, 1), new Vector3Int(1, 2, 3));
        Assert.Equal([new(1, 1, 1), new(1, 1, 4), new(1, 3, 1), new(1, 3, 4), new(2, 1, 1), new(2, 1, 4), new(2, 3, 1), new(2, 3, 4)],
            intBox.GetCorners());
    }

    [Fact]
    public void SequencesKeepTheBoxAsItWasWhenMade()
    {
        Bounds b = Box123;
        IEnumerable<Vector3> corners = b.GetCorners();
        b.center = new Vector3(10f, 10f, 10f);
        Assert.Equal(new Vector3(-1f, -2f, -3f), corners.First());
    }

    [Fact]
    public void EdgesJoinCornersThatDifferOnOneAxis()
    {
        (Vector3 A, Vector3 B)[] edges = Box123.GetEdges().ToArray();
        Vector3[] c = Box123.GetCorners().ToArray();
        Assert.Equal([(c[0], c[1]), (c[0], c[2]), (c[0], c[4]), (c[3], c[1]), (c[3], c[2]), (c[3], c[7]),
            (c[6], c[2]), (c[6], c[4]), (c[6], c[7]), (c[5], c[1]), (c[5], c[4]), (c[5], c[7])], edges);
        Assert.Equal(12, edges.Select(e => (e.A + e.B) / 2f).Distinct().Count());
        Assert.All(edges, e => Assert.Equal(1, Enumerable.Range(0, 3).Count(i => e.A[i] != e.B[i])));
    }

    [Fact]
    public void AnEdgeWalkStartedMeanwhileRefillsTheSharedCorners()
    {
        using IEnumerator<(Vector3 A, Vector3 B)> first = Box123.GetEdges().GetEnumerator();
        first.MoveNext();
        Assert.Equal(new Vector3(-1f, -2f, -3f), first.Current.A);
        using IEnumerator<(Vector3 A, Vector3 B)> second = Box123.Offset(new Vector3(10f, 0f, 0f)).GetEdges().GetEnumerator();
        second.MoveNext();
        first.MoveNext();
        Assert.Equal(new Vector3(9f, -2f, -3f), first.Current.A);
    }

    [Fact]
    public void PlanesFaceOutwardByDefault()
    {
        var unit = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        Vector3[] outward = [new(-1f, 0f, 0f), new(0f, 0f, -1f), new(0f, -1f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 1f, 0f)];
        Plane[] planes = unit.GetPlanes(normalsInside: false).ToArray();
        Plane[] inside = unit.GetPlanes(normalsInside: true).ToArray();
        Assert.Equal(outward, planes.Select(p => p.normal));
        Assert.All(planes, p => Assert.Equal(-1f, p.distance));
        Assert.Equal(outward.Select(n => -n), inside.Select(p => p.normal));
        Assert.All(inside, p => Assert.Equal(1f, p.distance));
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 0f, 0f, 2f }, true, 1.5f)]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 0f, 0f, -1f }, true, 3f)]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 2f, 1f, 0f }, true, 0.5f)]
    [InlineData(new[] { 0.5f, 1f, 0f }, new[] { 0f, 0.5f, 0f }, true, 2f)]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 0f, 0f, 0f }, true, 0f)]
    [InlineData(new[] { 1f, 0f, 0f }, new[] { 1f, 0f, 0f }, true, 0f)]
    [InlineData(new[] { 5f, 0f, 0f }, new[] { -1f, 0f, 0f }, false, 0f)]
    public void RayFromInsideMeasuresInDirectionLengths(float[] origin, float[] direction, bool hit, float dist)
    {
        Assert.Equal(hit, Box123.IntersectRayFromInside(new Ray(Near.V(origin), Near.V(direction)), out float d));
        Assert.Equal(dist, d, 5);
    }

    [Fact]
    public void ExtractCutsBetweenUnitPoints()
    {
        var b = new Bounds(new Vector3(1f, 1f, 1f), new Vector3(2f, 2f, 2f));
        Bounds low = b.Extract(Vector3.zero, new Vector3(0.5f, 0.5f, 0.5f), clamped: true);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), low.center);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), low.extents);

        Bounds flipped = b.Extract(Vector3.one, Vector3.zero, clamped: true);
        Assert.Equal(new Vector3(1f, 1f, 1f), flipped.center);
        Assert.Equal(new Vector3(-1f, -1f, -1f), flipped.extents);

        Assert.Equal(b, b.Extract(new Vector3(-1f, -1f, -1f), new Vector3(2f, 2f, 2f), clamped: true));
        Bounds wide = b.Extract(new Vector3(-1f, 0f, 0f), new Vector3(2f, 1f, 1f), clamped: false);
        Assert.Equal(new Vector3(3f, 1f, 1f), wide.extents);
    }

    [Fact]
    public void LerpsOverTheBox()
    {
        Assert.Equal(new Vector3(0f, 2f, -3f), Box123.InnerLerp(0.5f, 1.5f, -1f));
        Assert.Equal(new Vector3(0f, 6f, -9f), Box123.InnerLerpUnclamped(0.5f, 2f, -1f));
        Assert.Equal(new Vector3(0.5f, 1f, 0f), Box123.InnerInverseLerp(new Vector3(0f, 5f, -4f), clamped: true));
        Assert.Equal(new Vector3(0.5f, 1.75f, -1f / 6f), Box123.InnerInverseLerp(new Vector3(0f, 5f, -4f), clamped: false));
    }

    [Fact]
    public void InverseLerpOnAFlatAxisIsRawUnclamped()
    {
        var flat = new Bounds(Vector3.zero, new Vector3(0f, 2f, 2f));
        Assert.Equal(float.PositiveInfinity, flat.InnerInverseLerp(new Vector3(1f, 0f, 0f), clamped: false).x);
        Assert.Equal(float.NegativeInfinity, flat.InnerInverseLerp(new Vector3(-1f, 0f, 0f), clamped: false).x);
        Assert.True(float.IsNaN(flat.InnerInverseLerp(Vector3.zero, clamped: false).x));
        Assert.Equal(0f, flat.InnerInverseLerp(new Vector3(1f, 0f, 0f), clamped: true).x);
    }

    [Fact]
    public void ValueMembers()
    {
        Assert.Equal(new Vector3(2f, 3f, 4f), Box123.Grown(1f).extents);
        Assert.Equal(new Vector3(2f, 2f, 3f), Box123.Grown(new Vector3(1f, 0f, 0f)).extents);
        Assert.Equal(new Vector3(1f, 0f, 0f), Box123.Offset(new Vector3(1f, 0f, 0f)).center);
        Assert.Equal(new Rect(-1f, -2f, 2f, 4f), Box123.AsRect());
        Assert.Equal(new Rect(-1f, -3f, 2f, 6f), Box123.AsRectTopDown());
        Assert.Equal(new Vector3(1f, -2f, 0.5f), Box123.Clamp(new Vector3(4f, -9f, 0.5f)));
        Assert.True(Box123.Contains(Box123));
        Assert.False(Box123.Contains(Box123.Offset(new Vector3(0.1f, 0f, 0f))));
        Assert.Equal(new Vector3(7f, 8f, 9f), Box123.ClosestPointToOutside(new Vector3(7f, 8f, 9f)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(6f, 0f, 0f, 2f)]
    [InlineData(0.5f, 1.8f, 0f, 0.2f)]
    [InlineData(30f, 30f, -3f, 0f)]
    public void InsideDistanceIsToTheNearestFacePlane(float x, float y, float z, float expected) =>
        Assert.Equal(expected, Box123.InsideDistance(new Vector3(x, y, z)), 5);

    [Fact]
    public void RandomPositionDrawsXYZInOrder()
    {
        Random.InitState(3);
        float x = Random.value, y = Random.value, z = Random.value;
        Random.InitState(3);
        Assert.Equal(Box123.InnerLerp(x, y, z), Box123.RandomPosition());
    }
}
