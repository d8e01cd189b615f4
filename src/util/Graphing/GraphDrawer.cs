namespace Quorvanta.Graphing;

public static partial class GraphDrawer
{
    private static Material? _mat;

    /// <summary>The material of every line and quad, made on first use and again once destroyed.</summary>
    internal static Material _Mat
    {
        get
        {
            if (_mat is { IsDestroyed: false } mat) return mat;
            _mat = new Material(Shader.Sprite) { name = "Graph lines", hideFlags = HideFlags.DontSave };
            return _mat;
        }
    }

    /// <summary>Draws the whole graph into <paramref name="oriRect"/> of the GUI; only while the GUI repaints.</summary>
    public static void Draw(Graph graph, Rect oriRect)
    {
        if (Event.current is not { type: EventType.Repaint }) return;
        GraphLayout layout = Layout(graph, oriRect);
        GraphStyle style = graph.style;

        // Shapes are in the group's pixels already, so the group stands in for a pixel matrix.
        GUI.BeginGroup(oriRect);
        try
        {
            GLPrepare();
            GLQuad(layout.Frame, new Color(0f, 0f, 0f, 1f));
            GLQuad(layout.Inner, style.bgColor);

            if (layout.Title is { } title)
            {
                GUIStyle titleStyle = style.label.GUIStyle;
                titleStyle.alignment = TextAnchor.LowerCenter;
                GUI.Label(title, graph.label, titleStyle);
            }

            DrawAxis(graph.xAxis, true, layout.XAxisIn, layout.XAxisLabel, layout.XStyle, layout.SharedMin, layout.DrawMinDiv);
            DrawAxis(graph.yAxis, false, layout.YAxisIn, layout.YAxisLabel, layout.YStyle, null, layout.DrawMinDiv);
            DrawGrid(graph, layout.PlotOut, layout.PlotIn);
            DrawContent(graph, layout.PlotOut, layout.PlotIn);
        }
        finally
        {
            GUI.EndGroup();
        }
    }

    /// <summary>One axis: its name, the shared minimum when <paramref name="minRect"/> is given, and its ticks with their values.</summary>
    public static void DrawAxis(Axis axis, bool horz, Rect inRect, Rect labelRect, GraphAxisStyle? style, Rect? minRect = null, bool drawMinDiv = true)
    {
        style ??= new GraphAxisStyle();
        GUI.Label(labelRect, axis.label ?? "", TextStyle(style.label, TextAnchor.UpperRight));

        if (minRect is { } corner)
            GUI.Label(corner, ValueText(axis, axis.min), TextStyle(style.limit, horz ? TextAnchor.UpperRight : TextAnchor.MiddleCenter));

        GUIStyle divideStyle = TextStyle(style.divide, horz ? TextAnchor.UpperCenter : TextAnchor.MiddleRight);
        foreach (AxisTick tick in Ticks(axis, horz, inRect, drawMinDiv))
        {
            GLPrepare();
            GLLine(tick.From, tick.To, style.lineColor);
            GUI.Label(tick.LabelRect, ValueText(axis, tick.Value), divideStyle);
        }
    }

    /// <summary>The plot's background and one line per division of each axis.</summary>
    public static void DrawGrid(Graph graph, Rect outRect, Rect inRect)
    {
        GLPrepare();
        GLQuad(outRect, graph.style.grid.backColor);
        GLLines(graph.style.grid.lineColor, GridLines(graph, outRect, inRect));
    }

    /// <summary>Every channel of the graph's data, in order.</summary>
    public static void DrawContent(Graph graph, Rect outRect, Rect inRect)
    {
        if (graph.Data is not { } data) return;
        foreach (IGraphChannel channel in data.Channels) DrawChannel(graph, channel, outRect, inRect);
    }

    /// <summary>The channel's curve, cut where it leaves the plot above or below.</summary>
    public static void DrawChannel(Graph graph, IGraphChannel channel, Rect outRect, Rect inRect)
    {
        GLPrepare();
        foreach (Vector2[] strip in ChannelStrips(graph, channel, outRect, inRect)) GLLineStrip(channel.Color, strip);
    }

    public static void GLPrepare() => _Mat.SetPass(0);

    /// <summary>A filled rectangle; nothing for a colour without alpha.</summary>
    public static void GLQuad(Rect rect, Color c)
    {
        if (c.a <= 0f) return;
        GUIShapes.Quad(rect, c);
    }

    public static void GLLine(Vector2 a, Vector2 b, Color c)
    {
        if (c.a <= 0f) return;
        GUIShapes.Line(a, b, c);
    }

    /// <summary>Separate lines from the points taken in pairs.</summary>
    public static void GLLines(Color c, IEnumerable<Vector2> vs)
    {
        if (c.a <= 0f) return;
        GUIShapes.Lines(c, vs as IReadOnlyList<Vector2> ?? [.. vs]);
    }

    public static void GLLines(Color c, Vector2[] vs) => GLLines(c, (IEnumerable<Vector2>)vs);

    /// <summary>One connected line through the points.</summary>
    public static void GLLineStrip(Color c, IEnumerable<Vector2> vs)
    {
        if (c.a <= 0f) return;
        GUIShapes.LineStrip(c, vs as IReadOnlyList<Vector2> ?? [.. vs]);
    }

    public static void GLLineStrip(Color c, Vector2[] vs) => GLLineStrip(c, (IEnumerable<Vector2>)vs);

    private static GUIStyle TextStyle(GraphTextStyle text, TextAnchor alignment)
    {
        GUIStyle style = text.GUIStyle;
        style.alignment = alignment;
        style.clipping = TextClipping.Overflow;
        style.wordWrap = false;
        return style;
    }
}
