namespace Quorvanta;

/// <summary>Draws the fields of a record on one line, with optional weights.</summary>
public sealed class SingleLineAttribute : PropertyAttribute
{
    public string[]? specificProps;
    public float[]? specificWeights;
    public float spacing;
    public int initials;

    public SingleLineAttribute()
    {
    }

    public SingleLineAttribute(params string[] props) => specificProps = props;

    public SingleLineAttribute(params float[] weights) => specificWeights = weights;
}
