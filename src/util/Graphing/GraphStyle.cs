namespace Quorvanta.Graphing;

[Serializable]
public class GraphStyle
{
    public Color bgColor = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>Both axes use <see cref="axes"/>; otherwise each its own style.</summary>
    public bool sharedAxes = true;
    /// <summary>The title.</summary>
    public GraphTextStyle label = new(15, FontStyle.Bold, new Color(1f, 1f, 1f, 1f));
    public GraphAxisStyle axes = new();
    public GraphAxisStyle xAxis = new();
    public GraphAxisStyle yAxis = new();
    public GraphLineStyle line = new();
    public GraphGridStyle grid = new();
}
