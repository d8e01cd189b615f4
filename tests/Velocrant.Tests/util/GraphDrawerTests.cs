using Quorvanta;
using Quorvanta.Graphing;

namespace Velocrant.Tests.Util;

/// <summary>
/// The plotter drawn by a <see cref="PlotTest"/> at (40, 40, 397, 257) in a drawn frame, its shapes read back from
/// the screen device. With both axes 0..10 a value x sits at GUI pixel 76 + 35x and a value y at 261 - 20y.
/// </summary>
public sealed class GraphDrawerTests : IDisposable
{
    private static readonly Color Back = new(0.2f, 0.4f, 0.6f, 1f);
    private static readonly Color PlotBack = new(0.1f, 0.1f, 0.3f, 1f);
    private static readonly Color GridLine = new(0.3f, 0.6f, 0.3f, 1f);
    private static readonly Color Tick = new(0.9f, 0.8f, 0.7f, 1f);

    private readonly ScreenShapeRecorder _screen = new();

    public void Dispose() => _screen.Dispose();

    private sealed class Channel(Color color, Func<double, double> f, double? minX = null, double? maxX = null) : IGraphChannel
    {
        public string Label => "f";
        public Color Color => color;
        public double? MinX => minX;
        public double? MaxX => maxX;
        public double GetValue(double x) => f(x);
    }

    private sealed class Data(params IGraphChannel[] channels) : IGraphData
    {
        public IEnumerable<IGraphChannel> Channels => channels;
    }

    private static PlotTest Plot(params IGraphChannel[] channels)
    {
        var plot = new GameObject("Plot").AddComponent<PlotTest>();
        plot.area = new Rect(40f, 40f, 397f, 257f);
        GraphStyle style = plot.graph.style;
        style.bgColor = Back;
        style.grid.backColor = PlotBack;
        style.grid.lineColor = GridLine;
        style.axes.lineColor = Tick;
        if (channels.Length > 0) plot.graph.Data = new Data(channels);
        return plot;
    }

    private static void Frame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    private HashSet<Color32> Colours() => [.. _screen.Shapes.Select(s => s.Color)];

    [Fact]
    public void A_graph_without_data_draws_frame_background_axes_and_grid_only()
    {
        Plot();
        Frame();

        Assert.Equal([new Color32(0, 0, 0, 255), Back, PlotBack, GridLine, Tick], Colours());
        // The black frame first, the background 1 pixel inside it.
        Assert.Equal(new Color32(0, 0, 0, 255), _screen.Shapes[0].Color);
        Assert.Equal(new Vector2(40f, 40f), _screen.Shapes[0].Corners.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(437f, 297f), _screen.Shapes[0].Corners.Aggregate(Vector2.Max));
        Assert.Equal(new Vector2(41f, 41f), _screen.Shapes[1].Corners.Aggregate(Vector2.Min));
        // Grid lines every 50 pixels from the axes' minima, as far as the plot reaches (10 pixels right, 20 up).
        var lines = _screen.Shapes.Where(s => s.Color == (Color32)GridLine).Select(s => (Min: s.Corners.Aggregate(Vector2.Min), Max: s.Corners.Aggregate(Vector2.Max))).ToList();
        Assert.Equal([76f, 126f, 176f, 226f, 276f, 326f, 376f, 426f], lines.Where(l => l.Max.y - l.Min.y > 2f).Select(l => (l.Min.x + l.Max.x) / 2f));
        Assert.Equal([261f, 211f, 161f, 111f, 61f], lines.Where(l => l.Max.x - l.Min.x > 2f).Select(l => (l.Min.y + l.Max.y) / 2f));
    }

    [Fact]
    public void A_channel_with_an_x_range_is_drawn_only_inside_it()
    {
        var limited = new Channel(Color.red, x => 5, minX: 2, maxX: 4);
        var whole = new Channel(Color.green, x => 5);
        Plot(limited, whole);
        Frame();

        float[] xs = [.. _screen.CornersOf(Color.red).Select(c => c.x)];
        Assert.NotEmpty(xs);
        Assert.InRange(xs.Min(), 76f + 70f - 1f, 76f + 70f + 4f);
        Assert.InRange(xs.Max(), 76f + 140f - 4f, 76f + 140f + 1f);
        Assert.All(_screen.CornersOf(Color.red), c => Assert.InRange(c.y, 160.5f, 161.5f));
        // Without a range the curve spans the plot, 10 pixels beyond the axis' maximum.
        float[] wide = [.. _screen.CornersOf(Color.green).Select(c => c.x)];
        Assert.Equal(76f, wide.Min(), 1);
        Assert.Equal(436f, wide.Max(), 1);
    }

    [Fact]
    public void Colours_without_alpha_draw_nothing()
    {
        PlotTest plot = Plot(new Channel(new Color(1f, 0f, 0f, 0f), x => x));
        plot.graph.style.bgColor = new Color(1f, 1f, 1f, 0f);
        plot.graph.style.grid.lineColor = new Color(0.3f, 0.6f, 0.3f, 0f);
        plot.graph.style.axes.lineColor = new Color(0.9f, 0.8f, 0.7f, 0f);
        Frame();

        Assert.Equal([new Color32(0, 0, 0, 255), PlotBack], Colours());
    }

    [Fact]
    public void The_lines_material_tints_every_shape_and_is_made_again_once_destroyed()
    {
        Material first = GraphDrawer._Mat;
        first.color = new Color(1f, 0f, 0f, 1f);
        try
        {
            Plot();
            Frame();
            Assert.Contains(new Color32(51, 0, 0, 255), Colours());
            Assert.DoesNotContain((Color32)Back, Colours());
        }
        finally
        {
            EngineObject.DestroyImmediate(first);
        }

        Material second = GraphDrawer._Mat;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Equal(Shader.Sprite, second.shader);
    }

    [Fact]
    public void Nothing_is_drawn_outside_a_repaint()
    {
        GUIShapes.CurrentMaterial = null;
        var graph = new Graph { Data = new Data(new Channel(Color.red, x => x)) };
        Event.current = new Event { type = EventType.MouseDown };
        try
        {
            GraphDrawer.Draw(graph, new Rect(0f, 0f, 300f, 200f));
            // It returned before taking up the lines material.
            Assert.Null(GUIShapes.CurrentMaterial);
        }
        finally
        {
            Event.current = null;
        }
    }
}
