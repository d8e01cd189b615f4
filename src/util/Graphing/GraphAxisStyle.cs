namespace Quorvanta.Graphing;

[Serializable]
public class GraphAxisStyle
{
    /// <summary>Thickness in pixels of the axis band.</summary>
    public float size = 35f;
    /// <summary>Colour of the division ticks.</summary>
    public Color lineColor = new(0.85f, 0.85f, 0.85f, 0.85f);
    /// <summary>The axis name.</summary>
    public GraphTextStyle label = new(13, FontStyle.Bold);
    /// <summary>The minimum both axes share.</summary>
    public GraphTextStyle limit = new(11, FontStyle.Bold);
    /// <summary>The division values.</summary>
    public GraphTextStyle divide = new(9, FontStyle.Italic);
}
