namespace Quorvanta.Composition;

public abstract class DoubleCSO : ValueCSO<double>
{
    public override double NumberValue => Value;
}
