namespace Quorvanta.Composition;

public abstract class ObjectCSO<T> : ValueCSO<T?> where T : EngineObject
{
    /// <summary>1 while the object is alive, else 0.</summary>
    public override double NumberValue => Value ? 1 : 0;
}
