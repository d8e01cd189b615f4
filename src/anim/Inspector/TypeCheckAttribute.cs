namespace Quorvanta;

/// <summary>Accepts only objects of <see cref="type"/>.</summary>
public sealed class TypeCheckAttribute : PropertyAttribute
{
    public Type? type;

    public TypeCheckAttribute(Type type) => this.type = type;
}
