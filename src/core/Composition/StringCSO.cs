namespace Quorvanta.Composition;

public abstract class StringCSO : ValueCSO<string?>
{
    /// <summary>0 for a missing or empty text, else 1.</summary>
    public override double NumberValue => string.IsNullOrEmpty(Value) ? 0 : 1;
}
