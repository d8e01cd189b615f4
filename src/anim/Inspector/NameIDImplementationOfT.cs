namespace Quorvanta;

/// <summary>The name identifier of a <typeparamref name="T"/> through a getter and a setter; other objects have none.</summary>
public class NameIDImplementation<T> : NameIDImplementation
{
    public Func<T, string?>? getter;
    public Action<T, string?>? setter;

    public NameIDImplementation(Func<T, string?>? getter, Action<T, string?>? setter)
    {
        this.getter = getter;
        this.setter = setter;
    }

    public override string? Get(object? o) => o is T t && getter is not null ? getter(t) : null;

    public override void Set(object? o, string? s)
    {
        if (o is T t) setter?.Invoke(t, s);
    }

    public override Type GetImplementerType() => typeof(T);
}
