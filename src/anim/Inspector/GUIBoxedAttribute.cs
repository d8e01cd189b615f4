namespace Quorvanta;

/// <summary>Draws the field inside a box with padding.</summary>
public sealed class GUIBoxedAttribute : PropertyAttribute
{
    public Padding padding;

    public GUIBoxedAttribute()
    {
    }

    public GUIBoxedAttribute(float paddingV, float paddingH) => padding = new Padding(paddingV, paddingH);

    public GUIBoxedAttribute(float paddingT, float paddingB, float paddingL, float paddingR) =>
        padding = new Padding(paddingT, paddingB, paddingL, paddingR);
}
