using Quorvanta;
using Quorvanta.Graphing;
using Axis = Quorvanta.Graphing.Axis;
using DivideType = Quorvanta.Graphing.Axis.Divide.Type;

namespace Velocrant.Tests.Util;

public class GraphModelTests
{
    public static TheoryData<DivideType, double, double, double, float, double[]> Divisions => new()
    {
        { DivideType.Count, 5, 0, 12, 100, [0, 2, 4, 6, 8, 10, 12] },
        { DivideType.Value, 3, 0, 10, 100, [0, 3, 6, 9, 10] },
        { DivideType.Value, 2.5, 0, 10, 100, [0, 2.5, 5, 7.5, 10] },
        { DivideType.Pixel, 50, 0, 10, 200, [0, 2.5, 5, 7.5, 10] },
        { DivideType.Pixel, 50, 0, 10, 180, [0, 10 / 3.6, 2 * (10 / 3.6), 3 * (10 / 3.6), 4 * (10 / 3.6)] },
        { DivideType.Count, 5, 4, 4, 100, [4] },
        { DivideType.Count, 5, 10, 0, 100, [10, 0] },
        { DivideType.Value, 0, 0, 10, 100, [0, 10] },
        { DivideType.Value, -1, 0, 10, 100, [0, 10] },
        { DivideType.Pixel, 0, 0, 10, 100, [0, 10] },
    };

    [Theory]
    [MemberData(nameof(Divisions))]
    public void Division_values(DivideType type, double amount, double min, double max, float width, double[] expected)
    {
        var divide = new Axis.Divide { type = type, count = (int)amount, value = amount, pixels = (float)amount };
        double[] values = [.. divide.DoDivide(min, max, new Rect(0, 0, width, 10), true).Keys];
        Assert.Equal(expected.Length, values.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], values[i], 5);
    }

    [Fact]
    public void The_default_axis_marks_every_50_pixels_from_the_left()
    {
        var axis = new Axis("X");
        var marks = axis.DoDivide(new Rect(10, 0, 250, 30), true);
        Assert.Equal([0d, 2, 4, 6, 8, 10], marks.Keys);
        Assert.Equal([10f, 60, 110, 160, 210, 260], marks.Values);
    }

    [Fact]
    public void Vertical_marks_grow_from_the_bottom()
    {
        var axis = new Axis { min = -5, max = 5, divide = { type = DivideType.Count, count = 1 } };
        var marks = axis.DoDivide(new Rect(0, 20, 35, 100), false);
        Assert.Equal([-5d, 0, 5], marks.Keys);
        Assert.Equal([120f, 70, 20], marks.Values);
    }

    [Fact]
    public void PlotTest_channels_spread_their_hues_from_blue()
    {
        var plot = new PlotTest();
        plot.data.equations.AddRange([new QuadraticEquation(1, 0, 0), new QuadraticEquation(0, 2, 1), new QuadraticEquation(0, 0, 3)]);
        plot.SetData();
        Assert.Same(plot.data, plot.graph.Data);

        var channels = plot.graph.Data!.Channels.ToList();
        Assert.Equal(3, channels.Count);
        float blueHue = ColorUtils.GetHSVValue(Color.blue, ColorUtils.HSVValueType.Hue);
        for (int i = 0; i < 3; i++)
        {
            float expected = (blueHue + i / 3f) % 1f;
            Assert.Equal(expected, ColorUtils.GetHSVValue(channels[i].Color, ColorUtils.HSVValueType.Hue), 4);
            Assert.Equal("", channels[i].Label);
            Assert.Null(channels[i].MinX);
            Assert.Null(channels[i].MaxX);
        }
        Assert.Equal(9.0, channels[0].GetValue(3));
        Assert.Equal(7.0, channels[1].GetValue(3));
        Assert.Equal(3.0, channels[2].GetValue(-8));
    }

    [Fact]
    public void Channels_follow_the_equations_at_each_enumeration()
    {
        var data = new PlotTest.GraphData();
        IEnumerable<IGraphChannel> channels = data.Channels;
        Assert.Empty(channels);
        data.equations.Add(new QuadraticEquation(0, 0, 1));
        Assert.Single(channels);
    }
}
