using Quorvanta;

namespace Velocrant.Tests.Maths;

public class MathUtilsTests
{
    public enum Signed { Low = -2, Zero = 0, High = 3 }

    [Theory]
    [InlineData(5, 0, 3, 3)]
    [InlineData(-1, 0, 3, 0)]
    [InlineData(2, 0, 3, 2)]
    [InlineData(double.NaN, 0, 3, double.NaN)]
    public void ClampTestsMaxFirst(double value, double min, double max, double expected) =>
        Assert.Equal(expected, MathUtils.Clamp(value, min, max));

    [Theory]
    [InlineData(2, 4, 0.5, 3)]
    [InlineData(2, 4, 2, 4)]
    [InlineData(2, 4, -1, 2)]
    public void LerpClampsTButLerpUnclampedDoesNot(double a, double b, double t, double clamped)
    {
        Assert.Equal(clamped, MathUtils.Lerp(a, b, t));
        Assert.Equal((b - a) * t + a, MathUtils.LerpUnclamped(a, b, t));
    }

    [Theory]
    [InlineData(0, 10, 2.5, 0.25)]
    [InlineData(0, 10, 20, 1)]
    [InlineData(10, 0, 12, 0)]
    [InlineData(2, 2, 3, 1)]
    [InlineData(2, 2, 1, 0)]
    [InlineData(2, 2, 2, double.NaN)]
    public void InverseLerpClampsAndSortsEqualEndsBySide(double a, double b, double x, double expected) =>
        Assert.Equal(expected, MathUtils.InverseLerp(a, b, x));

    [Theory]
    [InlineData(2f, 2f, 3f, float.PositiveInfinity)]
    [InlineData(2f, 2f, 1f, float.NegativeInfinity)]
    [InlineData(2f, 2f, 2f, float.NaN)]
    [InlineData(0f, 10f, 20f, 2f)]
    public void InverseLerpUnclampedGivesInfinitiesForEqualEnds(float a, float b, float x, float expected)
    {
        Assert.Equal(expected, MathUtils.InverseLerpUnclamped(a, b, x));
        Assert.Equal((double)expected, MathUtils.InverseLerpUnclamped((double)a, b, x));
    }

    [Theory]
    [InlineData(float.NaN, 7f)]
    [InlineData(float.NegativeInfinity, 7f)]
    [InlineData(3f, 3f)]
    public void NanInfOrReplacesOnlyNonFiniteValues(float val, float expected) => Assert.Equal(expected, MathUtils.NanInfOr(val, 7f));

    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(7, 4, 3)]
    [InlineData(-8, 4, 0)]
    [InlineData(int.MinValue, 3, 1)]
    [InlineData(5, 0, 0)]
    [InlineData(5, -2, 0)]
    public void RepeatIntCountsNegativesBackFromTheEnd(int value, int count, int expected) =>
        Assert.Equal(expected, MathUtils.Repeat(value, count));

    [Theory]
    [InlineData(2.5, 0, 1, 0.5)]
    [InlineData(-0.25, 0, 1, 0.75)]
    [InlineData(-1, 0, 1, 1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(7, 2, 2, 2)]
    [InlineData(13, 10, 20, 13)]
    public void RepeatDoubleWrapsIntoTheSpan(double d, double a, double b, double expected) =>
        Assert.Equal(expected, MathUtils.Repeat(d, a, b), 12);

    [Theory]
    [InlineData(0.5f, 1, 0.5f)]
    [InlineData(1.5f, 1, 0.5f)]
    [InlineData(2f, 1, 0f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(-0.5f, 1, 0.5f)]
    [InlineData(-3f, 2, 1f)]
    [InlineData(5f, 2, 1f)]
    [InlineData(3f, 0, 0f)]
    public void PingPongFloatRunsBackAndForthAndMirrorsNegatives(float value, int max, float expected) =>
        Assert.Equal(expected, MathUtils.PingPong(value, max));

    [Theory]
    [InlineData(1.25, 0, 1, 0.75)]
    [InlineData(-0.25, 0, 1, 0.25)]
    [InlineData(2.25, 0, 1, 0.25)]
    [InlineData(-1.25, 0, 1, 0.75)]
    [InlineData(4, 3, 3, 3)]
    public void PingPongDoubleRunsBackAndForth(double d, double a, double b, double expected) =>
        Assert.Equal(expected, MathUtils.PingPong(d, a, b), 12);

    [Theory]
    [InlineData(0f, 10f, 4f, 3, 5f)]
    [InlineData(0f, 10f, 2.5f, 3, 0f)]
    [InlineData(0f, 10f, 12f, 3, 10f)]
    [InlineData(10f, 0f, 8f, 6, 8f)]
    [InlineData(4f, 4f, 9f, 3, 4f)]
    public void StepSnapPicksTheNearestStepHalvesToEven(float from, float to, float value, int steps, float expected) =>
        Assert.Equal(expected, MathUtils.StepSnap(from, to, value, steps), 5);

    [Theory]
    [InlineData(2, 3, 8)]
    [InlineData(3, 2, 9)]
    [InlineData(5, 1, 5)]
    [InlineData(2, 0, 1)]
    [InlineData(2, -4, 1)]
    [InlineData(2, 32, 0)]
    public void PositiveIntPowWrapsOnOverflow(int i, int p, int expected) => Assert.Equal(expected, MathUtils.PositiveIntPow(i, p));

    [Fact]
    public void PositiveIntPowFloatAndDoubleForms()
    {
        Assert.Equal(3.375f, MathUtils.PositiveIntPow(1.5f, 3));
        Assert.Equal(0.125, MathUtils.PositiveIntPow(0.5, 3));
        Assert.Equal(1d, MathUtils.PositiveIntPow(9d, 0));
    }

    [Theory]
    [InlineData(2f, 0.25f, 1.5f)]
    [InlineData(2f, 1.5f, -6f)]
    [InlineData(2f, 0.5f, 2f)]
    [InlineData(2f, 1f, 0f)]
    public void BellHeightIsAParabolaThroughZeroAndOne(float top, float x, float expected) =>
        Assert.Equal(expected, MathUtils.GetNormalizedBellHeight(top, x), 5);

    [Fact]
    public void BasicStatisticsArePopulationFormsAndRejectEmptyInput()
    {
        MathUtils.CalculateBasicStatistics([2f, 4f, 4f, 4f, 5f, 5f, 7f, 9f], out float mean, out float variance, out float stdDev);
        Assert.Equal((5f, 4f, 2f), (mean, variance, stdDev));
        Assert.Throws<InvalidOperationException>(() => MathUtils.CalculateBasicStatistics([], out _, out _, out _));
    }

    [Theory]
    [InlineData(6, 6, 100f / 6f, true)]
    [InlineData(12, 10, 10f, false)]
    [InlineData(2, 4, 25f, false)]
    public void IdealCountKeepsTheDefaultWhenItFits(int defaultCount, int count, float size, bool kept)
    {
        Assert.Equal(kept, MathUtils.CalculateIdealCount(100f, 10f, 25f, defaultCount, out int gotCount, out float gotSize));
        Assert.Equal(count, gotCount);
        Assert.Equal(size, gotSize, 4);
    }

    [Fact]
    public void IdealCountPrefersTheLowerBoundWhenTheBoundsCross()
    {
        // fewest = 5 (50 / 10), most = 2 (50 / 20): the lower bound is tested first.
        Assert.False(MathUtils.CalculateIdealCount(50f, 20f, 10f, 3, out int count, out _));
        Assert.Equal(5, count);
    }

    [Theory]
    [InlineData(10, 1.5f, 2f, 5, 3)]
    [InlineData(10, 1f, 2f, 4, 4)]
    [InlineData(2, 3f, 4f, 3, 1)]
    [InlineData(1, 1f, 2f, 1, 1)]
    [InlineData(10, 2f, 1f, 1, 1)]
    [InlineData(10, 0.0005f, 2f, 1, 1)]
    [InlineData(7, 0.5f, 0.5f, 2, 4)]
    public void IdealGridKeepsItsRatioAndHoldsEveryElement(int elements, float minRatio, float maxRatio, int columns, int rows) =>
        Assert.Equal(new Vector2Int(columns, rows), MathUtils.CalculateIdealCount(elements, minRatio, maxRatio));

    [Theory]
    [InlineData(7, 3, 1, 2)]
    [InlineData(0, 3, 0, 0)]
    [InlineData(5, 5, 0, 1)]
    [InlineData(-4, 3, -1, -1)]
    public void IndexAndCoordsConvertBothWays(int i, int w, int x, int y)
    {
        Assert.Equal(new Vector2Int(x, y), MathUtils.IndexToCoords(i, w));
        Assert.Equal(i, MathUtils.CoordsToIndex(x, y, w));
        Assert.Equal(i, MathUtils.CoordsToIndex(new Vector2Int(x, y), w));
    }

    [Theory]
    [InlineData(ToIntType.Floor, 2, 2)]
    [InlineData(ToIntType.Ceil, 3, 3)]
    [InlineData(ToIntType.Round, 2, 2)]
    [InlineData((ToIntType)9, 2, 2)]
    public void ScaleCoordsConvertsEachComponentByTheMode(ToIntType type, int x, int y) =>
        Assert.Equal(new Vector2Int(x, y), MathUtils.ScaleCoords(new Vector2Int(3, 3), new Vector2Int(4, 4), new Vector2Int(3, 3), type));

    [Fact]
    public void ScaleIndexCarriesAnIndexBetweenGridSizes()
    {
        Assert.Equal(new Vector2Int(6, 2), MathUtils.ScaleCoords(new Vector2Int(3, 1), new Vector2Int(4, 2), new Vector2Int(8, 4), ToIntType.Floor));
        Assert.Equal(22, MathUtils.ScaleIndex(7, new Vector2Int(4, 2), new Vector2Int(8, 4), ToIntType.Floor));
        Assert.Equal(new Vector2Int(5, 7), MathUtils.ScaleCoords(new Vector2Int(5, 7), new Vector2Int(2, 2), new Vector2Int(2, 2), ToIntType.Ceil));
        Assert.Equal(13, MathUtils.ScaleIndex(13, new Vector2Int(5, 3), new Vector2Int(5, 3), ToIntType.Round));
    }

    [Fact]
    public void AreaWalksGoXOuterYInnerWithSourceAndAreaIndices()
    {
        RectInt area = new(2, 3, 2, 2);
        List<(int, int)> oneD = [];
        MathUtils.Recoords1D1D(10, area, (source, local) => oneD.Add((source, local)));
        Assert.Equal([(32, 0), (42, 2), (33, 1), (43, 3)], oneD);

        List<(int, int, int)> toTwoD = [];
        MathUtils.Recoords1D2D(10, area, (source, x, y) => toTwoD.Add((source, x, y)));
        Assert.Equal([(32, 0, 0), (42, 0, 1), (33, 1, 0), (43, 1, 1)], toTwoD);

        List<(int, int, int, int)> twoD = [];
        MathUtils.Recoords2D2D(area, (sx, sy, x, y) => twoD.Add((sx, sy, x, y)));
        Assert.Equal([(2, 3, 0, 0), (2, 4, 0, 1), (3, 3, 1, 0), (3, 4, 1, 1)], twoD);

        List<(int, int, int)> fromTwoD = [];
        MathUtils.Recoords2D1D(area, (sx, sy, local) => fromTwoD.Add((sx, sy, local)));
        Assert.Equal([(2, 3, 0), (2, 4, 2), (3, 3, 1), (3, 4, 3)], fromTwoD);
    }

    [Fact]
    public void AreaWalksStartFromTheSmallerCornerAndSkipEmptyAreas()
    {
        List<(int, int)> cells = [];
        MathUtils.Recoords2D2D(new RectInt(5, 5, 0, 3), (sx, sy, _, _) => cells.Add((sx, sy)));
        MathUtils.Recoords2D2D(new RectInt(5, 5, 2, -1), (sx, sy, _, _) => cells.Add((sx, sy)));
        Assert.Empty(cells);
        MathUtils.Recoords1D1D(10, new RectInt(1, 1, 1, 1), null);
    }

    [Theory]
    [InlineData(Signed.High, true, true, Signed.Low)]
    [InlineData(Signed.High, false, false, Signed.High)]
    [InlineData(Signed.Low, false, true, Signed.Zero)]
    [InlineData((Signed)1, true, false, (Signed)1)]
    public void NextEnumFollowsTheSignedValueOrder(Signed val, bool loop, bool found, Signed expected)
    {
        Assert.Equal(found, MathUtils.GetNextEnum(val, loop, out Signed next));
        Assert.Equal(expected, next);
    }

    [Fact]
    public void ShiftEnumStepsByAnyAmountAndRefusesNonEnums()
    {
        Assert.True(MathUtils.GetPrevEnum(Signed.Low, true, out Signed prev));
        Assert.Equal(Signed.High, prev);
        Signed value = Signed.Low;
        Assert.True(MathUtils.ShiftEnum(ref value, 2, false));
        Assert.Equal(Signed.High, value);
        Assert.False(MathUtils.ShiftEnum(ref value, 5, false));
        Assert.Equal(Signed.High, value);
        Assert.False(MathUtils.ShiftEnum(4, 1, true, out int shifted));
        Assert.Equal(4, shifted);
    }

    [Fact]
    public void OrderSwapsOnlyWhenOutOfOrder()
    {
        int t1 = 5, t2 = 3;
        MathUtils.Order(ref t1, ref t2);
        Assert.Equal((3, 5), (t1, t2));
        string s1 = "a", s2 = "b";
        MathUtils.Order(ref s1, ref s2);
        Assert.Equal(("a", "b"), (s1, s2));
    }
}
