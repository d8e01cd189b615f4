namespace Quorvanta;

/// <summary>Reads and writes the name identifier of objects of one type, for editor tooling.</summary>
public abstract class NameIDImplementation
{
    public abstract string? Get(object? o);

    public abstract void Set(object? o, string? s);

    public abstract Type GetImplementerType();
}
