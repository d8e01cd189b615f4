namespace Quorvanta.Graphing;

/// <summary>A plot: title, two axes, styles and the channels to draw.</summary>
[Serializable]
public class Graph
{
    public string label = "Graph";
    /// <summary>Sample x at min, min + step, ... instead of every few pixels.</summary>
    public bool useNaturalStep;
    /// <summary>Values below 2 count as 1.</summary>
    public int naturalStep = 1;
    public Axis xAxis = new("X");
    public Axis yAxis = new("Y");
    public GraphStyle style = new();

    [NonSerialized] private IGraphData? _data;

    public virtual IGraphData? Data
    {
        get => _data;
        set => _data = value;
    }
}
