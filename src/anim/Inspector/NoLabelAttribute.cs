namespace Quorvanta;

/// <summary>Draws the field without its label.</summary>
public sealed class NoLabelAttribute : PropertyAttribute
{
}
