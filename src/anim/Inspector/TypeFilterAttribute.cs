namespace Quorvanta;

/// <summary>Lists only types that are or derive from <see cref="type"/>.</summary>
public sealed class TypeFilterAttribute : PropertyAttribute
{
    public Type? type;
}
