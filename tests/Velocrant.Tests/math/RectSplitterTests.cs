using Quorvanta;

namespace Velocrant.Tests.Math;

public class RectSplitterTests
{
    public static TheoryData<RectSplitter, Rect, Rect[]> Splits => new()
    {
        { new RectSplitter(3, 1), new Rect(0, 0, 11, 5), [new(0, 0, 3, 5), new(4, 0, 3, 5), new(8, 0, 3, 5)] },
        { new RectSplitter(0f, [1f, 3f]) { direction = RectSplitter.Direction.Vertical }, new Rect(0, 0, 2, 8), [new(0, 0, 2, 2), new(0, 2, 2, 6)] },
        { new RectSplitter(0f, [2f, -1f]), new Rect(0, 0, 10, 1), [new(0, 0, 20, 1), new(20, 0, -10, 1)] },
        { new RectSplitter(2f, [1f, 1f]) { direction = (RectSplitter.Direction)5 }, new Rect(1, 1, 4, 12), [new(1, 1, 4, 5), new(1, 8, 4, 5)] },
        { new RectSplitter(1, 3f), new Rect(2, 3, 7, 1), [new(2, 3, 7, 1)] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Split_sizes_cells_by_weight(RectSplitter splitter, Rect rect, Rect[] expected) =>
        Assert.Equal(expected, splitter.Split(rect));

    [Fact]
    public void The_weights_are_copied()
    {
        float[] weights = [1f, 1f];
        var splitter = new RectSplitter(0f, weights);
        weights[0] = 3f;
        Assert.Equal([1f, 1f], splitter.cellWeights);
    }

    public static TheoryData<RectSplitter> ZeroTotals => new()
    {
        new RectSplitter(0f, [0f, 0f]),
        new RectSplitter(0f, [2f, -2f]),
        new RectSplitter(0, 1f),
    };

    [Theory]
    [MemberData(nameof(ZeroTotals))]
    public void A_zero_total_weight_throws(RectSplitter splitter)
    {
        var error = Assert.Throws<DivideByZeroException>(() => splitter.Split(new Rect(0, 0, 10, 10)));
        Assert.Equal("RectSplitter total weight equal zero! BAD!", error.Message);
    }
}
