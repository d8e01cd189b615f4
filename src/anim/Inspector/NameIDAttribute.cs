namespace Quorvanta;

/// <summary>Shows a name identifier, checked by the method named <see cref="callback"/>.</summary>
public sealed class NameIDAttribute : PropertyAttribute
{
    public string? callback;
}
