using Quorvanta;

namespace Velocrant.Tests.Math;

public class Math3DUtilsTests
{
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, float, float, float> ShortestPaths => new()
    {
        // parallel
        { new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), 1f, 0f, 0f },
        // crossing one above the other
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, -1f, 1f), new(0f, 1f, 1f), 1f, 0.5f, 0.5f },
        // the first ends before the second's line
        { new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, -1f, 0f), new(2f, 1f, 0f), 1f, 1f, 0.5f },
        // the second starts beyond the first's line
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, 2f, 1f), new(0f, 3f, 1f), 5f, 0.5f, 0f },
        // both clamped at an end
        { new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 1f, 0f), new(2f, 3f, 0f), 2f, 1f, 0f },
        // touching
        { new(0f, 0f, 0f), new(2f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 4f), 0f, 0.5f, 0f },
        // a point against a segment
        { new(0.5f, 3f, 0f), new(0.5f, 3f, 0f), new(0f, 0f, 0f), new(1f, 0f, 0f), 9f, 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(ShortestPaths))]
    public void SegmentsShortestPath(Vector3 s1a, Vector3 s1b, Vector3 s2a, Vector3 s2b, float sqrDistance, float r1, float r2)
    {
        Assert.Equal(sqrDistance, Math3DUtils.SegmentsShortestPath(s1a, s1b, s2a, s2b, out float p1, out float p2), 5);
        Assert.Equal(r1, p1, 5);
        Assert.Equal(r2, p2, 5);
    }

    [Fact]
    public void ShortestPathMatchesASampledSearch()
    {
        Random.InitState(11);
        for (int n = 0; n < 50; n++)
        {
            Vector3 a = Random.insideUnitSphere * 3f, b = Random.insideUnitSphere * 3f;
            Vector3 c = Random.insideUnitSphere * 3f, d = Random.insideUnitSphere * 3f;
            float found = Math3DUtils.SegmentsShortestPath(a, b, c, d, out float r1, out float r2);
            float sampled = float.MaxValue;
            for (int i = 0; i <= 200; i++)
            {
                Vector3 p = Vector3.Lerp(a, b, i / 200f);
                for (int j = 0; j <= 200; j++) sampled = MathF.Min(sampled, (p - Vector3.Lerp(c, d, j / 200f)).sqrMagnitude);
            }
            Assert.InRange(found, sampled - 0.05f, sampled + 1e-4f);
            Assert.Equal(found, (Vector3.Lerp(a, b, r1) - Vector3.Lerp(c, d, r2)).sqrMagnitude, 4);
        }
    }

    public static TheoryData<Vector3, Vector3, Vector3, Vector3, float, bool, Vector3> Crossings => new()
    {
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, -1f, 0f), new(0f, 1f, 0f), 1e-3f, true, new(0f, 0f, 0f) },
        { new(0f, 0f, 0f), new(4f, 4f, 0f), new(0f, 4f, 0f), new(4f, 0f, 0f), 1e-3f, true, new(2f, 2f, 0f) },
        // skew, 5 apart: they pass each other, they do not meet
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, -1f, 5f), new(0f, 1f, 5f), 1e-3f, false, Vector3.zero },
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, -1f, 5f), new(0f, 1f, 5f), 5f, true, new(0f, 0f, 2.5f) },
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, -1f, 0.0005f), new(0f, 1f, 0.0005f), 1e-3f, true, new(0f, 0f, 0.00025f) },
        // the lines cross beyond an end
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(3f, -1f, 0f), new(3f, 1f, 0f), 1e-3f, false, Vector3.zero },
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 3f, 0f), 1e-3f, false, Vector3.zero },
        // parallel
        { new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), 10f, false, Vector3.zero },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void SegmentsMeetOnlyWithinTheTolerance(Vector3 pa1, Vector3 pa2, Vector3 pb1, Vector3 pb2, float tolerance, bool meet, Vector3 at)
    {
        Assert.Equal(meet, Math3DUtils.SegmentsApproxIntersect(pa1, pa2, pb1, pb2, out Vector3 intersect, tolerance));
        Near.Equal(at, intersect);
    }

    [Fact]
    public void DefaultToleranceIsTight()
    {
        Assert.False(Math3DUtils.SegmentsApproxIntersect(new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, -1f, 0.01f), new(0f, 1f, 0.01f), out _));
        Assert.True(Math3DUtils.SegmentsApproxIntersect(new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, -1f, 0f), new(0f, 1f, 0f), out _));
    }

    [Theory]
    [InlineData(new[] { 2f, 5f, 0f }, new[] { 4f, 0f, 0f }, true, new[] { 2f, 0f, 0f }, 0.5f, new[] { 2f, 0f, 0f }, 0.5f)]
    [InlineData(new[] { 6f, 1f, 0f }, new[] { 4f, 0f, 0f }, false, new[] { 6f, 0f, 0f }, 1.5f, new[] { 4f, 0f, 0f }, 1f)]
    [InlineData(new[] { -2f, 1f, 0f }, new[] { 4f, 0f, 0f }, false, new[] { -2f, 0f, 0f }, -0.5f, new[] { 0f, 0f, 0f }, 0f)]
    [InlineData(new[] { 3f, 3f, 3f }, new[] { 0f, 0f, 0f }, true, new[] { 0f, 0f, 0f }, 0f, new[] { 0f, 0f, 0f }, 0f)]
    [InlineData(new[] { 3f, 3f, 3f }, new[] { 1e-6f, 0f, 0f }, true, new[] { 0f, 0f, 0f }, 0f, new[] { 0f, 0f, 0f }, 0f)]
    public void ProjectionOnASegment(float[] point, float[] end, bool within, float[] proj, float factor, float[] closest, float closestFactor)
    {
        Assert.Equal(within, Math3DUtils.ProjectPointOnSegment(Near.V(point), Vector3.zero, Near.V(end), out Vector3 p, out float f));
        Near.Equal(Near.V(proj), p);
        Assert.Equal(factor, f, 5);
        Near.Equal(Near.V(closest), Math3DUtils.ClosestPointOnSegment(Near.V(point), Vector3.zero, Near.V(end), out float cf));
        Assert.Equal(closestFactor, cf, 5);
    }

    [Fact]
    public void LineProjections()
    {
        Assert.Equal(new Vector3(2f, 0f, 1f), Math3DUtils.ProjectPointOnLine(new Vector3(2f, 5f, 1f), new Vector3(0f, 0f, 1f), new Vector3(3f, 0f, 0f)));
        Assert.Equal(new Vector3(1f, 2f, 3f), Math3DUtils.ProjectPointOnLine(new Vector3(9f, 9f, 9f), new Vector3(1f, 2f, 3f), Vector3.zero));
        Assert.Equal(new Vector3(0f, -5f, -1f), Math3DUtils.PointToLine(new Vector3(2f, 5f, 1f), Vector3.zero, new Vector3(-2f, 0f, 0f)));
    }

    [Theory]
    [InlineData(0f, 2f, 2f)]
    [InlineData(60f, 2f, 1f)]
    [InlineData(90f, 2f, 0f)]
    [InlineData(135f, 2f, 0f)]
    public void ProjectForwardKeepsThePartAlongTheDirection(float degrees, float length, float expected)
    {
        Vector3 baseVec = Quaternion.AngleAxis(degrees, Vector3.up) * new Vector3(0f, 0f, length);
        Vector3 projected = Math3DUtils.ProjectForward(baseVec, new Vector3(0f, 0f, 7f));
        Near.Equal(new Vector3(0f, 0f, expected), projected, 1e-4f);
    }

    [Theory]
    [InlineData(0.2f, 100f, 0.2f, true)]
    [InlineData(0.2f, -3f, 0.2f, true)]
    [InlineData(0.8f, 0f, 0.8f, false)]
    [InlineData(-0.1f, 0f, 0.5f, false)]
    public void PointInTriangleIsSeenFromAbove(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, Math3DUtils.IsPointInTriangle(new Vector3(x, y, z), Vector3.zero, new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f)));
        Assert.Equal(expected, Math3DUtils.IsPointInTriangle(new Vector3(x, y, z), Vector3.zero, new Vector3(0f, 5f, 1f), new Vector3(1f, -5f, 0f)));
    }

    public static TheoryData<Vector3, Vector3, Vector3> Triangles => new()
    {
        { new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f) },
        { new(0f, 0f, 2f), new(1f, 0f, 2f), new(0f, 1f, 2f) },
        { new(1f, 1f, 1f), new(1f, 3f, 1f), new(1f, 1f, 4f) },
        { new(0f, 0f, 0f), new(2f, 1f, 3f), new(-1f, 4f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void RandomPointsStayInsideTheTriangleWhateverItsPlane(Vector3 a, Vector3 b, Vector3 c)
    {
        Random.InitState(5);
        Vector3 u = b - a, v = c - a;
        float uu = Vector3.Dot(u, u), uv = Vector3.Dot(u, v), vv = Vector3.Dot(v, v), det = uu * vv - uv * uv;
        bool farHalfSeen = false;
        for (int i = 0; i < 2000; i++)
        {
            Vector3 w = Math3DUtils.RandomPointInTriangle(a, b, c) - a;
            float wu = Vector3.Dot(w, u), wv = Vector3.Dot(w, v);
            float s = (vv * wu - uv * wv) / det, t = (uu * wv - uv * wu) / det;
            Assert.True(s >= -1e-4f && t >= -1e-4f && s + t <= 1f + 1e-4f, $"({s}, {t}) lies outside");
            Near.Equal(a + s * u + t * v, w + a, 1e-3f);
            farHalfSeen |= s + t > 0.9f;
        }
        Assert.True(farHalfSeen);
    }

    [Fact]
    public void CatmullRomRunsFromP1ToP2()
    {
        Vector3 p0 = new(-1f, 3f, 0f), p1 = new(0f, 0f, 0f), p2 = new(1f, 1f, 2f), p3 = new(5f, 5f, 5f);
        Near.Equal(p1, Math3DUtils.GetCatmullRomPosition(0f, p0, p1, p2, p3));
        Near.Equal(p2, Math3DUtils.GetCatmullRomPosition(1f, p0, p1, p2, p3));
        Near.Equal(new Vector3(1.5f, 0f, 0f), Math3DUtils.GetCatmullRomPosition(0.5f, new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)));
    }

    [Fact]
    public void BoundsAroundPoints()
    {
        BoundsInt ints = Math3DUtils.GetBounds([new Vector3Int(1, 1, 1), new Vector3Int(3, 2, 1)]);
        Assert.Equal(new Vector3Int(1, 1, 1), ints.position);
        Assert.Equal(new Vector3Int(2, 1, 0), ints.size);
        Assert.Equal(new BoundsInt(Vector3Int.zero, Vector3Int.zero), Math3DUtils.GetBounds(Array.Empty<Vector3Int>()));

        Bounds floats = Math3DUtils.GetBounds([new Vector3(1f, -2f, 0f), new Vector3(3f, 2f, 0f), new Vector3(2f, 0f, 4f)]);
        Assert.Equal(new Vector3(2f, 0f, 2f), floats.center);
        Assert.Equal(new Vector3(1f, 2f, 2f), floats.extents);
        Assert.Equal(default(Bounds), Math3DUtils.GetBounds(Array.Empty<Vector3>()));
    }

    [Fact]
    public void UnionAndAverage()
    {
        Bounds union = Math3DUtils.UnionBounds([new Bounds(Vector3.zero, Vector3.one), new Bounds(new Vector3(3f, 0f, 0f), Vector3.one)]);
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), union.min);
        Assert.Equal(new Vector3(3.5f, 0.5f, 0.5f), union.max);
        Assert.Equal(default(Bounds), Math3DUtils.UnionBounds([]));
        Assert.Equal(new Vector3(2f, 1f, 0f), Math3DUtils.AverageVectors([new Vector3(1f, 0f, 0f), new Vector3(3f, 2f, 0f)]));
        Assert.Equal(Vector3.zero, Math3DUtils.AverageVectors([]));
    }

    [Fact]
    public void ApproxTransformBoundsAppliesToAfterFrom()
    {
        var box = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        Matrix4x4 from = Matrix4x4.Scale(new Vector3(2f, 1f, 1f));
        Matrix4x4 to = Matrix4x4.Translate(new Vector3(10f, 0f, 0f));
        Bounds moved = Math3DUtils.ApproxTransformBounds(box, from, to);
        Near.Equal(new Vector3(10f, 0f, 0f), moved.center);
        Near.Equal(new Vector3(2f, 1f, 1f), moved.extents);

        Bounds turned = Math3DUtils.ApproxTransformBounds(box, Matrix4x4.Rotate(Quaternion.Euler(0f, 45f, 0f)), Matrix4x4.identity);
        Near.Equal(new Vector3(MathF.Sqrt(2f), 1f, MathF.Sqrt(2f)), turned.extents, 1e-4f);
    }

    private static readonly Dictionary<string, Vector3> Points = new()
    {
        ["a"] = new(0f, 0f, 0f), ["b"] = new(4f, 0f, 0f), ["c"] = new(0f, 4f, 0f), ["d"] = new(4f, 4f, 0f),
    };

    [Fact]
    public void NearestPositionOnSegmentsTakesTheLaterOfEqualDistances()
    {
        string[] objects = ["a", "c"];
        IEnumerable<(string, string)> Segments(string o) => o == "a" ? [("a", "b")] : [("c", "d")];
        Assert.True(Math3DUtils.GetNearestPositionOnSegments(new Vector3(1f, 2f, 0f), objects, Segments, k => Points[k],
            out Vector3 pos, out (string, string) segment, out float factor));
        Assert.Equal(new Vector3(1f, 4f, 0f), pos);
        Assert.Equal(("c", "d"), segment);
        Assert.Equal(0.25f, factor);

        Assert.True(Math3DUtils.GetNearestPositionOnSegments(new Vector3(9f, 1f, 0f), objects, Segments, k => Points[k], out pos, out segment, out factor));
        Assert.Equal(new Vector3(4f, 0f, 0f), pos);
        Assert.Equal(("a", "b"), segment);
        Assert.Equal(1f, factor);
    }

    [Fact]
    public void NearestPositionWithoutSegmentsReportsNothing()
    {
        Assert.False(Math3DUtils.GetNearestPositionOnSegments(Vector3.one, ["a"], _ => [], k => Points[k], out Vector3 pos, out var segment, out float factor));
        Assert.Equal(Vector3.zero, pos);
        Assert.Equal((null, null), segment);
        Assert.Equal(-1f, factor);
        Assert.False(Math3DUtils.GetNearestPositionOnSegments<string>(Vector3.one, null, _ => [], k => Points[k], out _, out _, out _));
        Assert.False(Math3DUtils.GetNearestPositionOnSegments(Vector3.one, ["a"], null, k => Points[k], out _, out _, out _));
        Assert.False(Math3DUtils.GetNearestPositionOnSegments(Vector3.one, Array.Empty<string>(), _ => [], k => Points[k], out _, out _, out _));
    }
}
