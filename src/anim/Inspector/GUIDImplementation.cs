namespace Quorvanta;

/// <summary>Reads and writes the identifier text of objects of one type, for editor tooling.</summary>
public abstract class GUIDImplementation
{
    public abstract string? Get(object? o);

    public abstract void Set(object? o, string? s);

    public abstract Type GetImplementerType();
}
