namespace Quorvanta.Graphing;

/// <summary>Draws a <see cref="Graph"/> into a rectangle of the immediate-mode GUI.</summary>
public static partial class GraphDrawer
{
    /// <summary>Length in pixels of a division tick.</summary>
    public const float DivDotSize = 3f;

    /// <summary>Pixels between two samples of a curve.</summary>
    public const float XPixelStep = 4f;

    internal static GraphLayout Layout(Graph graph, Rect oriRect)
    {
        GraphStyle style = graph.style;
        GraphAxisStyle xStyle = style.sharedAxes ? style.axes : style.xAxis;
        GraphAxisStyle yStyle = style.sharedAxes ? style.axes : style.yAxis;
        float xs = xStyle.size, ys = yStyle.size, xd = xStyle.divide.size;

        Rect frame = oriRect.Offset(-oriRect.x, -oriRect.y);
        Rect inner = frame.Grown(-1f);
        float x0 = inner.x, y0 = inner.y, w = inner.width, h = inner.height;
        float right = x0 + w, bottom = y0 + h;

        Rect? title = null;
        if (!string.IsNullOrEmpty(graph.label))
        {
            float top = bottom - xs + xd + 6f;
            if (bottom - top > 0f) title = new Rect(x0 + 30f, top, w - 60f, bottom - top);
        }

        bool sharedMin = graph.xAxis.min == graph.yAxis.min;
        var xIn = new Rect(x0 + ys, bottom - xs, right - 10f - (x0 + ys), xs);
        var xLabel = new Rect(x0, bottom - xs + xd + 5f, w, xs - xd - 5f);
        var yIn = new Rect(x0, y0 + 20f, ys, bottom - xs - (y0 + 20f));
        var yLabel = new Rect(x0, y0, ys - 3f, 20f);
        var plotOut = new Rect(x0 + ys, y0, right - (x0 + ys), bottom - xs - y0);
        var plotIn = new Rect(x0 + ys, y0 + 20f, plotOut.width - 10f, plotOut.height - 20f);

        return new GraphLayout(frame, inner, title, xIn, xLabel, sharedMin ? new Rect(x0, bottom - xs, ys, xs) : null,
            !sharedMin, yIn, yLabel, plotOut, plotIn, xStyle, yStyle);
    }

    /// <summary>The axis' own text of a value, else the short number form.</summary>
    internal static string ValueText(Axis axis, double d) =>
        axis.displayValueNameFunc is { } name ? name(d) : StringUtils.ShortFormat(d, 2, "{0}{1}");

    /// <summary>
    /// The ticks along the inner edge of an axis band: below its top edge for the x axis, left of its right
    /// edge for the y axis. Marks past the band's far end are dropped, and the minimum when another label shows it.
    /// </summary>
    internal static List<AxisTick> Ticks(Axis axis, bool horz, Rect inRect, bool drawMinDiv)
    {
        var ticks = new List<AxisTick>();
        foreach ((double d, float p) in axis.DoDivide(inRect, horz))
        {
            if (!drawMinDiv && d == axis.min) continue;
            if (horz)
            {
                if (p >= inRect.xMax) continue;
                ticks.Add(new AxisTick(d, new Vector2(p, inRect.yMin), new Vector2(p, inRect.yMin + DivDotSize),
                    new Rect(p - 1f, inRect.yMin + 4f, 0f, inRect.height - 4f)));
            }
            else
            {
                if (p <= inRect.yMin) continue;
                ticks.Add(new AxisTick(d, new Vector2(inRect.xMax, p), new Vector2(inRect.xMax - DivDotSize, p),
                    new Rect(inRect.xMin, p - 1f, inRect.width - 4f, 2f)));
            }
        }
        return ticks;
    }

    /// <summary>Grid lines as pairs of points: one vertical line per x mark, then one horizontal line per y mark.</summary>
    internal static List<Vector2> GridLines(Graph graph, Rect outRect, Rect inRect)
    {
        var lines = new List<Vector2>();
        foreach (float p in graph.xAxis.DoDivide(inRect, true).Values)
        {
            if (p > outRect.xMax) continue;
            lines.Add(new Vector2(p, outRect.yMin));
            lines.Add(new Vector2(p, outRect.yMax));
        }
        foreach (float p in graph.yAxis.DoDivide(inRect, false).Values)
        {
            if (p < outRect.yMin) continue;
            lines.Add(new Vector2(outRect.xMin, p));
            lines.Add(new Vector2(outRect.xMax, p));
        }
        return lines;
    }

    /// <summary>
    /// The curve of a channel as line strips in pixels. A curve that leaves the plot above or below is cut
    /// where it crosses that edge; when it comes back, a new strip starts at the first sample inside.
    /// </summary>
    internal static List<Vector2[]> ChannelStrips(Graph graph, IGraphChannel channel, Rect outRect, Rect inRect)
    {
        Axis xAxis = graph.xAxis, yAxis = graph.yAxis;
        float PixelX(double x) => inRect.xMin + inRect.width * (float)((x - xAxis.min) / (xAxis.max - xAxis.min));
        float PixelY(double y) => inRect.yMax - inRect.height * (float)((y - yAxis.min) / (yAxis.max - yAxis.min));
        double ValueX(float px) => xAxis.min + (xAxis.max - xAxis.min) * MathUtils.InverseLerpUnclamped(inRect.xMin, inRect.xMax, px);

        double lo = channel.MinX ?? ValueX(outRect.xMin);
        double hi = channel.MaxX ?? ValueX(outRect.xMax);

        var strips = new List<Vector2[]>();
        var pending = new List<Vector2>();
        void Flush()
        {
            if (pending.Count >= 2) strips.Add([.. pending]);
            pending.Clear();
        }

        foreach (double x in Samples(graph, outRect, ValueX))
        {
            if (x < lo || x > hi) continue;
            var p = new Vector2(PixelX(x), PixelY(channel.GetValue(x)));
            if (outRect.yMin <= p.y && p.y <= outRect.yMax)
            {
                pending.Add(p);
                continue;
            }
            if (pending.Count > 0)
            {
                float edge = p.y < outRect.yMin ? outRect.yMin : outRect.yMax;
                if (Math2DUtils.SegmentsIntersect(pending[^1], p, new Vector2(outRect.xMin, edge), new Vector2(outRect.xMax, edge), out Vector2? cut, out _))
                    pending.Add(cut!.Value);
            }
            Flush();
        }
        Flush();
        return strips;
    }

    /// <summary>The x values to sample: every natural step of the axis, or every few pixel columns of the plot.</summary>
    private static IEnumerable<double> Samples(Graph graph, Rect outRect, Func<float, double> valueX)
    {
        if (graph.useNaturalStep)
        {
            int step = graph.naturalStep < 2 ? 1 : graph.naturalStep;
            for (int i = 0; graph.xAxis.min + (double)i * step <= graph.xAxis.max; i++)
                yield return graph.xAxis.min + (double)i * step;
        }
        else
        {
            for (int i = 0; outRect.xMin + i * XPixelStep <= outRect.xMax; i++)
                yield return valueX(outRect.xMin + i * XPixelStep);
        }
    }
}
