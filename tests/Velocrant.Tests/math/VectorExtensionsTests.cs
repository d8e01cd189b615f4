using Quorvanta;
using BigInteger = System.Numerics.BigInteger;

namespace Velocrant.Tests.Math;

public class VectorExtensionsTests
{
    [Theory]
    [InlineData(2.5f, -2.5f, 3.5f, 2, -2, 4)]
    [InlineData(0.5f, -0.5f, 1.5f, 0, 0, 2)]
    [InlineData(0.49999f, 2.51f, -3.7f, 0, 3, -4)]
    public void RoundedTakesHalvesToEven(float x, float y, float z, int rx, int ry, int rz)
    {
        Assert.Equal(new Vector3Int(rx, ry, rz), new Vector3(x, y, z).Rounded());
        Assert.Equal(new Vector2Int(rx, ry), new Vector2(x, y).Rounded());
        Assert.Equal(new Vector3Int(rx, ry, rz), new Vector3(x, y, z).ToInt((ToIntType)7));
        Assert.Equal(new Vector2Int(rx, ry), new Vector2(x, y).ToInt(ToIntType.Round));
    }

    [Theory]
    [InlineData(-0.5f, 1.5f, 2f, -1, 1, 2, 0, 2, 2)]
    [InlineData(-2.1f, 0.1f, -0f, -3, 0, 0, -2, 1, 0)]
    public void FlooredAndCeiled(float x, float y, float z, int fx, int fy, int fz, int cx, int cy, int cz)
    {
        var v = new Vector3(x, y, z);
        Assert.Equal(new Vector3Int(fx, fy, fz), v.Floored());
        Assert.Equal(new Vector3Int(fx, fy, fz), v.ToInt(ToIntType.Floor));
        Assert.Equal(new Vector3Int(cx, cy, cz), v.Ceiled());
        Assert.Equal(new Vector3Int(cx, cy, cz), v.ToInt(ToIntType.Ceil));
        Assert.Equal(new Vector2Int(fx, fy), new Vector2(x, y).Floored());
        Assert.Equal(new Vector2Int(cx, cy), new Vector2(x, y).ToInt(ToIntType.Ceil));
    }

    [Theory]
    [InlineData(1e-6f, true)]
    [InlineData(9e-6f, true)]
    [InlineData(1e-4f, false)]
    public void IsZeroBelowTheSamePointDistance(float x, bool expected)
    {
        Assert.Equal(expected, new Vector3(x, 0f, 0f).IsZero());
        Assert.Equal(expected, new Vector2(0f, x).IsZero());
    }

    [Fact]
    public void ComponentWiseOperations()
    {
        var v = new Vector3(-1f, 2f, -3f);
        Assert.Equal(2f, new Vector3(1f, 2f, 3f).Average());
        Assert.Equal(1.5f, new Vector2(1f, 2f).Average());
        Assert.Equal(new Vector3(1f, 2f, 3f), v.Abs());
        Assert.Equal(new Vector2(1f, 2f), new Vector2(-1f, 2f).Abs());
        Assert.Equal(new Vector3(-1f, 0f, -3f), v.Flat());
        Assert.Equal(6f, v.ManhattanLength());
        Assert.Equal(new Vector3(-2f, 6f, -12f), v.Mult(2f, 3f, 4f));
        Assert.Equal(new Vector3(-2f, 6f, -12f), v.Mult(new Vector3(2f, 3f, 4f)));
        Assert.Equal(new Vector3(-0.5f, 0.5f, -0.75f), v.Divide(new Vector3(2f, 4f, 4f)));
        Assert.Equal(new Vector2(4f, 6f), new Vector2(2f, 3f).Mult(2f, 2f));
        Assert.Equal(new Vector2(4f, 6f), new Vector2(2f, 3f).Mult(new Vector2(2f, 2f)));
        Assert.Equal(new Vector2(1f, 0.75f), new Vector2(2f, 3f).Divide(2f, 4f));
        Assert.Equal(new Vector2(1f, 0.75f), new Vector2(2f, 3f).Divide(new Vector2(2f, 4f)));
        Assert.Equal(new Vector2(3f, -4f), new Vector2Int(3, -4).ToVector());
    }

    [Theory]
    [InlineData(new[] { -5f, 5f, 2f }, new[] { 3f, 3f, 3f }, new[] { 1f, 1f, 1f }, new[] { 3f, 1f, 3f })]
    [InlineData(new[] { 0.5f, 2f, 9f }, new[] { 0f, 0f, 0f }, new[] { 1f, 3f, 5f }, new[] { 0.5f, 2f, 5f })]
    [InlineData(new[] { -1f, 4f, 0f }, new[] { 0f, 0f, 0f }, new[] { 1f, 3f, 5f }, new[] { 0f, 3f, 0f })]
    public void ClampTestsTheMinFirst(float[] v, float[] min, float[] max, float[] expected)
    {
        Assert.Equal(Near.V(expected), Near.V(v).Clamp(Near.V(min), Near.V(max)));
        Assert.Equal((Vector2)Near.V(expected), ((Vector2)Near.V(v)).Clamp(Near.V(min), Near.V(max)));
    }

    [Fact]
    public void SetReplacesTheFlaggedComponents()
    {
        Assert.Equal(new Vector3(5f, 2f, 5f), new Vector3(1f, 2f, 3f).Set(Axis.X | Axis.Z, 5f));
        Assert.Equal(new Vector3(5f, 5f, 5f), new Vector3(1f, 2f, 3f).Set((Axis)(-1), 5f));
        Assert.Equal(new Vector2(1f, 2f), new Vector2(1f, 2f).Set(Axis.Z, 5f));
        Assert.Equal(new Vector2(1f, 5f), new Vector2(1f, 2f).Set(Axis.Y | Axis.Z, 5f));
    }

    [Theory]
    [InlineData(90f, 0f, 1f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(45f, 0.70710677f, 0.70710677f)]
    public void RotateTurnsCounterClockwise(float degrees, float x, float y) =>
        Near.Equal(new Vector2(x, y), new Vector2(1f, 0f).Rotate(degrees));

    [Fact]
    public void MatrixPositionAndScale()
    {
        Matrix4x4 trs = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 20f, 30f), new Vector3(2f, 3f, 4f));
        Assert.Equal(new Vector3(1f, 2f, 3f), trs.Position());
        Near.Equal(new Vector3(2f, 3f, 4f), trs.Scale(), 1e-5f);

        var m = Matrix4x4.identity;
        m.SetColumn(0, new Vector4(3f, 0f, 0f, 4f));
        Assert.Equal(5f, m.Scale().x);
    }

    [Fact]
    public void DimensionsStartOverOnEveryEnumeration()
    {
        IEnumerable<float> dims = new Vector3(1f, 2f, 3f).Dimensions();
        Assert.Equal([1f, 2f, 3f], dims);
        Assert.Equal([1f, 2f, 3f], dims);
        Assert.Throws<NotSupportedException>(() => dims.GetEnumerator().Reset());
    }

    [Theory]
    [InlineData("10", "0.25", "2")]
    [InlineData("-10", "0.25", "-2")]
    [InlineData("10", "-0.25", "-2")]
    [InlineData("7", "3", "21")]
    [InlineData("3", "0.333", "0")]
    [InlineData("123456789012345678901234567890", "0.5", "61728394506172839450617283945")]
    [InlineData("5", "79228162514264337593543950335", "396140812571321687967719751675")]
    public void MultiplyTruncatesTowardZero(string val, string d, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), BigInteger.Parse(val).Multiply(decimal.Parse(d, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void LerpToMovesByTheDecimalShare()
    {
        Assert.Equal(new BigInteger(5), BigInteger.Zero.LerpTo(10, 0.5m));
        Assert.Equal(new BigInteger(-3), new BigInteger(-10).LerpTo(0, 0.75m));
    }
}
