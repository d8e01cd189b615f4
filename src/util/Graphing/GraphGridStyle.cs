namespace Quorvanta.Graphing;

[Serializable]
public class GraphGridStyle
{
    /// <summary>Behind the curves.</summary>
    public Color backColor = new(0f, 0f, 0f, 1f);
    public Color lineColor = new(0.25f, 0.25f, 0.25f, 0.5f);
}
