namespace Quorvanta;

/// <summary>Shows the field only while the field at <see cref="property"/> meets <see cref="condition"/>.</summary>
public sealed class ShowIfAttribute : PropertyAttribute
{
    public string property;
    public object? condition;
    public bool invert;
    public bool hasFlag;
    public bool listContains;

    public ShowIfAttribute(string path, object? cond)
    {
        property = path;
        condition = cond;
    }

    public override bool IsDefaultAttribute() => true;
}
