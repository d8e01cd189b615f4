namespace Quorvanta;

/// <summary>Shows a message box above the field.</summary>
public sealed class HelpBoxAttribute : PropertyAttribute
{
    public string? text;
    public int msgType;
}
