using Quorvanta;

namespace Velocrant.Tests.Math;

public class BarycentricTests
{
    private static readonly Vector3 A = new(0, 0, 0), B = new(1, 0, 0), C = new(0, 1, 0);

    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0, true)]
    [InlineData(1, 0, 0, 0, 1, 0, true)]
    [InlineData(0, 1, 0, 0, 0, 1, true)]
    [InlineData(0.25f, 0.25f, 5, 0.5f, 0.25f, 0.25f, true)]   // off the plane: its foot
    [InlineData(1, 1, 0, -1, 1, 1, false)]
    [InlineData(0.5f, 0.6f, 0, -0.1f, 0.5f, 0.6f, false)]
    public void Weights_of_a_point(float px, float py, float pz, float u, float v, float w, bool inside)
    {
        var bary = new Barycentric(A, B, C, new Vector3(px, py, pz));
        Near.Equal(new Vector3(u, v, w), bary.BaryVec);
        Assert.Equal(inside, bary.IsInside);
    }

    [Fact]
    public void A_degenerate_triangle_is_never_inside()
    {
        var bary = new Barycentric(A, B, new Vector3(2, 0, 0), new Vector3(0.5f, 0, 0));
        Assert.True(float.IsNaN(bary.u) || float.IsInfinity(bary.u));
        Assert.False(bary.IsInside);
    }

    [Fact]
    public void Interpolate_weights_the_corner_values()
    {
        var half = new Barycentric(new Vector3(0.5f, 0.5f, 0));
        Assert.Equal(new Vector2(1, 2), half.Interpolate(new Vector2(0, 0), new Vector2(2, 4), new Vector2(9, 9)));
        var mixed = new Barycentric(new Vector3(0.2f, 0.3f, 0.5f));
        Near.Equal(new Vector2(0.2f + 0.6f + 2.5f, 0.3f), mixed.Interpolate(new Vector2(1, 0), new Vector2(2, 1), new Vector2(5, 0)));
    }
}
