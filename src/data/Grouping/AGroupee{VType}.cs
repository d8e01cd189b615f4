namespace Quorvanta;

/// <summary>A groupee holding a value of <typeparamref name="VType"/>; setting it announces the change.</summary>
public abstract class AGroupee<VType> : AGroupee
{
    public abstract VType Value { get; }

    public virtual void SetValue(VType v)
    {
        DoSetValue(v);
        InvokeChanged();
    }

    protected abstract void DoSetValue(VType v);
}
