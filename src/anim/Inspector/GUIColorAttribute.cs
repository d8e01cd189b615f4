namespace Quorvanta;

/// <summary>Tints the field.</summary>
public sealed class GUIColorAttribute : PropertyAttribute
{
    public Color color;
}
