namespace Quorvanta;

/// <summary>Shows an integer as a value of the enumeration named by the field at a relative path.</summary>
public sealed class EnumDynamicAttribute : PropertyAttribute
{
    public string? typePathRelative;

    public EnumDynamicAttribute(string typePath) => typePathRelative = typePath;
}
