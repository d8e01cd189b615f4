using Quorvanta;

namespace Velocrant.Tests.Math;

public class AxesTests
{
    [Theory]
    [InlineData(Axis.X | Axis.Y, false)]
    [InlineData(Axis.X | Axis.Y | Axis.Z, true)]
    [InlineData((Axis)(-1), true)]
    [InlineData((Axis)0, false)]
    public void AxisIsAllWantsAllThree(Axis prop, bool expected) => Assert.Equal(expected, prop.IsAll());

    [Theory]
    [InlineData(Axis2D.Y, true)]
    [InlineData((Axis2D)0, false)]
    [InlineData((Axis2D)(-1), true)]
    public void Axis2DIsAllWantsEither(Axis2D prop, bool expected) => Assert.Equal(expected, prop.IsAll());

    [Fact]
    public void ContainsWantsAllOf3DButAnyOf2D()
    {
        Assert.False((Axis.X | Axis.Y).Contains(Axis.X | Axis.Z));
        Assert.True((Axis.X | Axis.Y | Axis.Z).Contains(Axis.X | Axis.Z));
        Assert.True(Axis2D.X.Contains(Axis2D.X | Axis2D.Y));
        Assert.False(Axis2D.X.Contains(Axis2D.Y));
    }

    [Theory]
    [InlineData(Axis.X, Side3D.Right, 1, 0, 0)]
    [InlineData(Axis.Y, Side3D.Top, 0, 1, 0)]
    [InlineData(Axis.Z, Side3D.Front, 0, 0, 1)]
    [InlineData(Axis.X | Axis.Y, Side3D.None, 0, 0, 0)]
    [InlineData((Axis)(-1), Side3D.None, 0, 0, 0)]
    public void AxisSideAndDirection(Axis axis, Side3D side, int x, int y, int z)
    {
        Assert.Equal(side, axis.Side());
        Assert.Equal(new Vector3Int(x, y, z), axis.Dir());
    }

    [Theory]
    [InlineData(Axis2D.X, Side.Right, 1, 0)]
    [InlineData(Axis2D.Y, Side.Top, 0, 1)]
    [InlineData(Axis2D.X | Axis2D.Y, Side.None, 0, 0)]
    public void Axis2DSideAndDirection(Axis2D axis, Side side, int x, int y)
    {
        Assert.Equal(side, axis.Side2D());
        Assert.Equal(new Vector2Int(x, y), axis.Dir());
    }

    [Theory]
    [InlineData(Side3D.Top, 0, 1, 0)]
    [InlineData(Side3D.Right, 1, 0, 0)]
    [InlineData(Side3D.Front, 0, 0, 1)]
    [InlineData(Side3D.Bottom, 0, -1, 0)]
    [InlineData(Side3D.Left, -1, 0, 0)]
    [InlineData(Side3D.Back, 0, 0, -1)]
    [InlineData(Side3D.None, 0, 0, 0)]
    [InlineData((Side3D)9, 0, 0, 0)]
    public void Side3DDirections(Side3D side, int x, int y, int z) => Assert.Equal(new Vector3Int(x, y, z), side.Dir());

    [Fact]
    public void AxisComponentAccess()
    {
        var v = new Vector3(1f, 2f, 3f);
        Assert.Equal(2f, Axis.Y.GetValue(v));
        Assert.Equal(0f, (Axis.X | Axis.Y).GetValue(v));

        (Axis.X | Axis.Z).SetValue(ref v, 9f);
        Assert.Equal(new Vector3(9f, 2f, 9f), v);

        var to = new Vector3(7f, 8f, 9f);
        (Axis.X | Axis.Z).TransferValue(new Vector3(1f, 2f, 3f), ref to);
        Assert.Equal(new Vector3(1f, 8f, 3f), to);

        var flat = new Vector2(1f, 2f);
        Assert.Equal(0f, (Axis2D.X | Axis2D.Y).GetValue(flat));
        Axis2D.Y.SetValue(ref flat, 5f);
        Assert.Equal(new Vector2(1f, 5f), flat);
        var flatTo = new Vector2(7f, 8f);
        ((Axis2D)(-1)).TransferValue(new Vector2(1f, 2f), ref flatTo);
        Assert.Equal(new Vector2(1f, 2f), flatTo);
    }

    [Fact]
    public void SeparateYieldsSingleAxesInOrderOnEveryEnumeration()
    {
        IEnumerable<Axis> parts = (Axis.Z | Axis.X).Separate();
        Assert.Equal([Axis.X, Axis.Z], parts);
        Assert.Equal([Axis.X, Axis.Z], parts);
        Assert.Equal(AxisUtils.Axes, ((Axis)(-1)).Separate());
        Assert.Equal([Axis2D.Y], Axis2D.Y.Separate());
        Assert.Throws<NotSupportedException>(() => parts.GetEnumerator().Reset());
    }

    [Theory]
    [InlineData(1f, 1f, Side.None)]
    [InlineData(-2f, 1f, Side.Left)]
    [InlineData(2f, -1f, Side.Right)]
    [InlineData(0.1f, 0.5f, Side.Top)]
    [InlineData(0f, -3f, Side.Bottom)]
    [InlineData(0f, 0f, Side.None)]
    public void SideFromDirection(float x, float y, Side expected) => Assert.Equal(expected, SideUtils.FromDir(new Vector2(x, y)));

    [Theory]
    [InlineData(Side.Top, Side.Left, Side.Right, Side.Bottom, 0, 1)]
    [InlineData(Side.Right, Side.Top, Side.Bottom, Side.Left, 1, 0)]
    [InlineData(Side.Bottom, Side.Right, Side.Left, Side.Top, 0, -1)]
    [InlineData(Side.Left, Side.Bottom, Side.Top, Side.Right, -1, 0)]
    [InlineData(Side.None, Side.None, Side.None, Side.None, 0, 0)]
    public void SideTurnsFlipsAndDirections(Side s, Side cw, Side ccw, Side flip, int x, int y)
    {
        Assert.Equal(cw, s.CW());
        Assert.Equal(ccw, s.CCW());
        Assert.Equal(flip, s.Flip());
        Assert.Equal(new Vector2Int(x, y), s.Dir());
    }

    [Theory]
    [InlineData(Side.Bottom, Side.Top, true)]
    [InlineData(Side.Bottom, Side.Right, true)]
    [InlineData(Side.Left, Side.Bottom, false)]
    public void SideContainsTestsSharedBits(Side a, Side b, bool expected) => Assert.Equal(expected, a.Contains(b));

    [Theory]
    [InlineData(2, 1, Side8.TopRight)]
    [InlineData(3, 1, Side8.Right)]
    [InlineData(0, 0, Side8.Top)]
    [InlineData(-1, -1, Side8.BottomLeft)]
    [InlineData(1, -2, Side8.BottomRight)]
    [InlineData(-5, 0, Side8.Left)]
    [InlineData(-1, 3, Side8.Top)]
    public void Side8FromDirectionTakesTheFirstWithinHalfASector(int x, int y, Side8 expected) =>
        Assert.Equal(expected, Side8Utils.FromDir(new Vector2Int(x, y)));

    [Theory]
    [InlineData(Side8.Top, Side8.TopRight, Side8.TopLeft)]
    [InlineData(Side8.TopLeft, Side8.Top, Side8.Left)]
    [InlineData(Side8.Bottom, Side8.BottomLeft, Side8.BottomRight)]
    [InlineData(Side8.None, Side8.None, Side8.None)]
    [InlineData((Side8)42, Side8.None, Side8.None)]
    public void Side8TurnsClockwiseThroughTheTable(Side8 s, Side8 cw, Side8 ccw)
    {
        Assert.Equal(cw, s.CW());
        Assert.Equal(ccw, s.CCW());
    }

    [Fact]
    public void Side8DirectionsGoClockwiseFromTheTop()
    {
        Vector2Int[] dirs = Side8Utils.AllSides.Select(s => s.Dir()).ToArray();
        Assert.Equal([new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)], dirs);
        Assert.Equal(Vector2Int.zero, Side8.None.Dir());
        Assert.True(Side8.Right.Contains(Side8.Top));
    }

    [Theory]
    [InlineData(RectPivot.TopLeft, Side8.TopLeft, -1f, 1f, 0f, 4f)]
    [InlineData(RectPivot.TopMid, Side8.Top, 0f, 1f, 5f, 4f)]
    [InlineData(RectPivot.TopRight, Side8.TopRight, 1f, 1f, 10f, 4f)]
    [InlineData(RectPivot.MidLeft, Side8.Left, -1f, 0f, 0f, 2f)]
    [InlineData(RectPivot.Center, Side8.None, 0f, 0f, 5f, 2f)]
    [InlineData(RectPivot.MidRight, Side8.Right, 1f, 0f, 10f, 2f)]
    [InlineData(RectPivot.BotLeft, Side8.BottomLeft, -1f, -1f, 0f, 0f)]
    [InlineData(RectPivot.BotMid, Side8.Bottom, 0f, -1f, 5f, 0f)]
    [InlineData(RectPivot.BotRight, Side8.BottomRight, 1f, -1f, 10f, 0f)]
    [InlineData((RectPivot)0, Side8.None, 0f, 0f, 5f, 2f)]
    public void RectPivotPoints(RectPivot pivot, Side8 side, float px, float py, float rx, float ry)
    {
        Assert.Equal(side, pivot.GetSide8());
        Assert.Equal(new Vector2(px, py), pivot.Position());
        Assert.Equal(new Vector2((px + 1f) / 2f, (py + 1f) / 2f), pivot.NormalizedPosition());
        Assert.Equal(new Vector2(rx, ry), pivot.RectPosition(new Rect(0f, 0f, 10f, 4f)));
    }

    [Fact]
    public void TablesHoldEveryValueInDeclarationOrder()
    {
        Assert.Equal(Enumerable.Range(1, 9).Select(i => (RectPivot)i), RectPivotsExt.AllPivots);
        Assert.Equal([Side.Top, Side.Right, Side.Bottom, Side.Left], SideUtils.AllSides);
        Assert.Equal([Axis2D.X, Axis2D.Y], Axis2DUtils.Axes);
    }
}
