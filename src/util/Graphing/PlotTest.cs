namespace Quorvanta.Graphing;

/// <summary>Plots a list of quadratic equations, each in its own hue, in the GUI at <see cref="area"/>.</summary>
public class PlotTest : Behaviour
{
    public Graph graph = new();
    public GraphData data = new();
    /// <summary>Where the graph goes, in GUI pixels.</summary>
    public Rect area = new(10f, 10f, 400f, 260f);

    /// <summary>Meant for an editor button: hands the equations to the graph.</summary>
    public void SetData() => graph.Data = data;

    protected override void OnGUI() => GraphDrawer.Draw(graph, area);

    [Serializable]
    public class GraphData : IGraphData
    {
        public List<QuadraticEquation> equations = [];

        /// <summary>One channel per equation, made on enumeration, the hues spread evenly round the circle from blue.</summary>
        public IEnumerable<IGraphChannel> Channels
        {
            get
            {
                int n = equations.Count;
                for (int i = 0; i < equations.Count; i++)
                {
                    yield return new GraphChannel
                    {
                        eq = equations[i],
                        Color = ColorUtils.ShiftHSV(new Color(0f, 0f, 1f, 1f), (float)i / n, 0f, 0f),
                    };
                }
            }
        }
    }

    public class GraphChannel : IGraphChannel
    {
        public QuadraticEquation eq;

        public string Label => "";

        public Color Color { get; set; }

        public double? MinX => null;

        public double? MaxX => null;

        public double GetValue(double x) => eq.Evaluate((float)x);
    }
}
