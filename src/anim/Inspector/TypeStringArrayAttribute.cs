namespace Quorvanta;

/// <summary>Picks a type name among <see cref="types"/>.</summary>
public sealed class TypeStringArrayAttribute : PropertyAttribute
{
    public Type[] types;

    public TypeStringArrayAttribute() => types = [];

    public TypeStringArrayAttribute(params Type[] tts) => types = tts;
}
