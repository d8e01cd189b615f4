using Quorvanta;

using Velocrant.Tests.Math;

namespace Velocrant.Tests.Util;

public class GizmosUtilsTests
{
    [Theory]
    [InlineData(0, 0, 0, 0, 4, 0)]
    [InlineData(1, 2, 3, 5, 2, 3)]
    [InlineData(0, 0, 0, 0, -8, 0)]
    [InlineData(2, 0, -1, -2, 3, 1)]
    public void Arrow_rings_shrink_from_the_start_towards_the_tip(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);
        Vector3 axis = (to - from).normalized;
        var rings = GizmosUtils.ArrowRings(from, to, 2f, 4);
        Assert.Equal([2f, 1.5f, 1f, 0.5f], rings.Select(r => r.radius));
        for (int i = 0; i < 4; i++)
        {
            Matrix4x4 m = rings[i].matrix;
            Near.Equal(from + (to - from) * (i / 4f), m.MultiplyPoint(Vector3.zero), 1e-4f);
            Near.Equal(Vector3.zero, m.MultiplyVector(Vector3.up), 1e-5f);
            Assert.Equal(0f, Vector3.Dot(m.MultiplyVector(Vector3.right), axis), 4);
            Assert.Equal(1f, m.MultiplyVector(Vector3.right).magnitude, 4);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(1, 1)]
    public void No_rings_or_one(int count, int expected)
    {
        var rings = GizmosUtils.ArrowRings(Vector3.zero, new Vector3(0, 0, 6), 1f, count);
        Assert.Equal(expected, rings.Count);
        if (expected == 1) Near.Equal(Vector3.zero, rings[0].matrix.MultiplyPoint(Vector3.zero), 1e-4f);
    }
}
