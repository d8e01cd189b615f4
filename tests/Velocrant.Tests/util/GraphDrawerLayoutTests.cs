using Quorvanta;
using Quorvanta.Graphing;
using Axis = Quorvanta.Graphing.Axis;
using DivideType = Quorvanta.Graphing.Axis.Divide.Type;

namespace Velocrant.Tests.Util;

/// <summary>
/// A 397 x 257 graph: its plot area (outRect) is (36, 1, 360, 220) and the axes map onto (36, 21, 350, 200),
/// so with both axes 0..10 a value x sits at pixel 36 + 35x and a value y at 221 - 20y.
/// </summary>
public class GraphDrawerLayoutTests
{
    private static readonly Rect Placed = new(50, 60, 397, 257);

    private sealed class Channel(Func<double, double> f, double? minX = null, double? maxX = null) : IGraphChannel
    {
        public string Label => "f";
        public Color Color => Color.red;
        public double? MinX => minX;
        public double? MaxX => maxX;
        public double GetValue(double x) => f(x);
    }

    private static (Graph graph, GraphLayout layout) Laid(Action<Graph>? setup = null)
    {
        var graph = new Graph();
        setup?.Invoke(graph);
        return (graph, GraphDrawer.Layout(graph, Placed));
    }

    [Fact]
    public void Layout_places_frame_axes_and_plot()
    {
        GraphLayout layout = Laid().layout;
        Assert.Equal(new Rect(0, 0, 397, 257), layout.Frame);
        Assert.Equal(new Rect(1, 1, 395, 255), layout.Inner);
        Assert.Equal(new Rect(31, 236, 335, 20), layout.Title);
        Assert.Equal(new Rect(36, 221, 350, 35), layout.XAxisIn);
        Assert.Equal(new Rect(1, 235, 395, 21), layout.XAxisLabel);
        Assert.Equal(new Rect(1, 21, 35, 200), layout.YAxisIn);
        Assert.Equal(new Rect(1, 1, 32, 20), layout.YAxisLabel);
        Assert.Equal(new Rect(36, 1, 360, 220), layout.PlotOut);
        Assert.Equal(new Rect(36, 21, 350, 200), layout.PlotIn);
    }

    [Fact]
    public void Equal_minima_are_labelled_once_in_the_corner()
    {
        GraphLayout shared = Laid().layout;
        Assert.Equal(new Rect(1, 221, 35, 35), shared.SharedMin);
        Assert.False(shared.DrawMinDiv);

        GraphLayout apart = Laid(g => g.yAxis.min = -1).layout;
        Assert.Null(apart.SharedMin);
        Assert.True(apart.DrawMinDiv);
    }

    [Fact]
    public void Axis_styles_are_shared_or_separate()
    {
        GraphLayout own = Laid(g =>
        {
            g.style.sharedAxes = false;
            g.style.xAxis.size = 50;
            g.style.yAxis.size = 20;
        }).layout;
        Assert.Equal(new Rect(21, 206, 365, 50), own.XAxisIn);
        Assert.Equal(new Rect(21, 1, 375, 205), own.PlotOut);
        var (graph, shared) = Laid();
        Assert.Same(graph.style.axes, shared.XStyle);
        Assert.Same(graph.style.axes, shared.YStyle);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Speed", true)]
    public void The_title_needs_a_label(string label, bool shown) =>
        Assert.Equal(shown, Laid(g => g.label = label).layout.Title.HasValue);

    [Fact]
    public void Horizontal_ticks_leave_out_the_far_end_and_a_shared_minimum()
    {
        var axis = new Axis { divide = { type = DivideType.Count, count = 4 } };
        var inRect = new Rect(36, 221, 350, 35);
        List<AxisTick> ticks = GraphDrawer.Ticks(axis, true, inRect, drawMinDiv: true);
        Assert.Equal([0d, 2, 4, 6, 8], ticks.Select(t => t.Value));
        Assert.Equal(new AxisTick(2, new Vector2(106, 221), new Vector2(106, 224), new Rect(105, 225, 0, 31)), ticks[1]);
        Assert.Equal([2d, 4, 6, 8], GraphDrawer.Ticks(axis, true, inRect, drawMinDiv: false).Select(t => t.Value));
    }

    [Fact]
    public void Vertical_ticks_point_left_from_the_band_edge()
    {
        var axis = new Axis { divide = { type = DivideType.Count, count = 4 } };
        List<AxisTick> ticks = GraphDrawer.Ticks(axis, false, new Rect(1, 21, 35, 200), drawMinDiv: true);
        Assert.Equal([0d, 2, 4, 6, 8], ticks.Select(t => t.Value));
        Assert.Equal(new AxisTick(2, new Vector2(36, 181), new Vector2(33, 181), new Rect(1, 180, 31, 2)), ticks[1]);
    }

    [Fact]
    public void Value_text_uses_the_axis_function_or_the_short_form()
    {
        var axis = new Axis();
        Assert.Equal("2.5", GraphDrawer.ValueText(axis, 2.5));
        Assert.Equal("1.23K", GraphDrawer.ValueText(axis, 1234));
        axis.displayValueNameFunc = d => $"{d}s";
        Assert.Equal("4s", GraphDrawer.ValueText(axis, 4));
    }

    [Fact]
    public void Grid_lines_stop_at_the_plot_edges()
    {
        var (graph, layout) = Laid(g =>
        {
            g.xAxis.divide.pixels = 70;                 // step 2: marks 0..12, 12 beyond the plot
            g.yAxis.divide.type = DivideType.Count;
            g.yAxis.divide.count = 4;                   // 0, 2, ..., 10
        });
        List<Vector2> lines = GraphDrawer.GridLines(graph, layout.PlotOut, layout.PlotIn);
        Assert.Equal(2 * (6 + 6), lines.Count);
        Assert.Equal([new Vector2(36, 1), new Vector2(36, 221), new Vector2(106, 1), new Vector2(106, 221)], lines.Take(4));
        Assert.Equal([new Vector2(36, 21), new Vector2(396, 21)], lines.TakeLast(2));
    }

    [Fact]
    public void A_curve_leaving_the_top_is_cut_at_the_plot_edge()
    {
        var (graph, layout) = Laid();
        List<Vector2[]> strips = GraphDrawer.ChannelStrips(graph, new Channel(x => x * x), layout.PlotOut, layout.PlotIn);
        Vector2[] strip = Assert.Single(strips);
        Assert.Equal(31, strip.Length);
        Assert.Equal(new Vector2(36, 221), strip[0]);
        Assert.Equal(1f, strip[^1].y, 3);               // y = 11, 20 pixels above the axis' maximum
        Assert.InRange(strip[^1].x, 152f, 156f);
    }

    [Fact]
    public void A_curve_that_comes_back_starts_a_new_strip_inside()
    {
        var (graph, layout) = Laid();
        List<Vector2[]> strips = GraphDrawer.ChannelStrips(graph, new Channel(x => x is > 4 and < 6 ? -5 : 5), layout.PlotOut, layout.PlotIn);
        Assert.Equal(2, strips.Count);
        Assert.Equal(36, strips[0].Length);
        Assert.Equal(221f, strips[0][^1].y, 3);
        Assert.Equal(38, strips[1].Length);
        Assert.Equal(121f, strips[1][0].y, 3);
        Assert.True(strips[1][0].x > 36 + 35 * 6);
    }

    [Fact]
    public void Pixel_sampling_takes_every_fourth_column_of_the_plot()
    {
        var (graph, layout) = Laid();
        Vector2[] strip = Assert.Single(GraphDrawer.ChannelStrips(graph, new Channel(_ => 5), layout.PlotOut, layout.PlotIn));
        Assert.Equal(91, strip.Length);
        for (int i = 0; i < strip.Length; i++) Assert.Equal(36f + 4 * i, strip[i].x, 3);
    }

    [Fact]
    public void A_channel_range_limits_the_samples()
    {
        var (graph, layout) = Laid();
        Vector2[] strip = Assert.Single(GraphDrawer.ChannelStrips(graph, new Channel(_ => 5, 2, 4), layout.PlotOut, layout.PlotIn));
        Assert.All(strip, p => Assert.InRange(p.x, 106f, 176f));
        Assert.InRange(strip.Length, 16, 18);
    }

    [Theory]
    [InlineData(0, 11)]
    [InlineData(1, 11)]
    [InlineData(3, 4)]
    public void Natural_sampling_steps_along_the_axis(int naturalStep, int samples)
    {
        var (graph, layout) = Laid(g =>
        {
            g.useNaturalStep = true;
            g.naturalStep = naturalStep;
        });
        Vector2[] strip = Assert.Single(GraphDrawer.ChannelStrips(graph, new Channel(_ => 5), layout.PlotOut, layout.PlotIn));
        Assert.Equal(samples, strip.Length);
        Assert.Equal(36f + 35 * (naturalStep < 2 ? 1 : naturalStep), strip[1].x, 3);
    }

    [Fact]
    public void Values_that_are_not_numbers_break_the_curve()
    {
        var (graph, layout) = Laid();
        List<Vector2[]> strips = GraphDrawer.ChannelStrips(graph, new Channel(x => x is > 4 and < 6 ? double.NaN : 5), layout.PlotOut, layout.PlotIn);
        Assert.Equal([35, 38], strips.Select(s => s.Length));
    }
}
