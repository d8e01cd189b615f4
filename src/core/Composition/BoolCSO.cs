namespace Quorvanta.Composition;

public abstract class BoolCSO : ValueCSO<bool>
{
    public override double NumberValue => Value ? 1 : 0;
}
