namespace Quorvanta.Composition;

public abstract class ColorCSO : ValueCSO<Color>
{
    /// <summary>The red channel.</summary>
    public override double NumberValue => Value.r;
}
