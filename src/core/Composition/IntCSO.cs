namespace Quorvanta.Composition;

public abstract class IntCSO : ValueCSO<int>
{
    public override double NumberValue => Value;
}
