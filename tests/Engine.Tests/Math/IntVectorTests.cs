namespace Velocrant.Engine.Tests.Math;

public class IntVectorTests
{
    [Theory]
    [InlineData(1.5f, -1.5f, 2.5f, 1, -2, 2, 2, -1, 3, 2, -2, 2)]
    [InlineData(-0.2f, 0.7f, 3f, -1, 0, 3, 0, 1, 3, 0, 1, 3)]
    public void Float_vectors_floor_ceil_and_round_per_component(
        float x, float y, float z, int fx, int fy, int fz, int cx, int cy, int cz, int rx, int ry, int rz)
    {
        var v = new Vector3(x, y, z);
        Assert.Equal(new Vector3Int(fx, fy, fz), Vector3Int.FloorToInt(v));
        Assert.Equal(new Vector3Int(cx, cy, cz), Vector3Int.CeilToInt(v));
        Assert.Equal(new Vector3Int(rx, ry, rz), Vector3Int.RoundToInt(v));
        Assert.Equal(new Vector2Int(fx, fy), Vector2Int.FloorToInt(v));
        Assert.Equal(new Vector2Int(rx, ry), Vector2Int.RoundToInt(v));
    }

    [Fact]
    public void Arithmetic_and_equality_are_exact()
    {
        var a = new Vector3Int(1, -2, 3);
        var b = new Vector3Int(4, 5, -6);
        Assert.True(a + b == new Vector3Int(5, 3, -3));
        Assert.True(a - b == new Vector3Int(-3, -7, 9));
        Assert.True(a * 2 == new Vector3Int(2, -4, 6));
        Assert.True(a * b == new Vector3Int(4, -10, -18));
        Assert.Equal(new Vector3Int(1, -2, -6), Vector3Int.Min(a, b));
        Assert.Equal(new Vector2Int(4, 5), Vector2Int.Max((Vector2Int)a, (Vector2Int)b));
        Assert.Equal(5f, new Vector2Int(3, 4).magnitude);
        Vector3 asFloat = a;
        Vector2 asFloat2 = new Vector2Int(7, 8);
        Assert.Equal(new Vector3(1f, -2f, 3f), asFloat);
        Assert.Equal(new Vector2(7f, 8f), asFloat2);
    }

    [Fact]
    public void Text_is_plain_integers()
    {
        Assert.Equal("(1, -2, 3)", new Vector3Int(1, -2, 3).ToString());
        Assert.Equal("(7, 8)", new Vector2Int(7, 8).ToString());
    }
}
