namespace Quorvanta;

/// <summary>Draws the field in a colour.</summary>
public sealed class ColorAttribute : PropertyAttribute
{
    public Color color;
}
