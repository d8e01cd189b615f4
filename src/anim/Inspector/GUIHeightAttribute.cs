namespace Quorvanta;

/// <summary>Gives the field a height, or a multiple of the line height.</summary>
public sealed class GUIHeightAttribute : PropertyAttribute
{
    public float height;
    public bool multiply;

    public GUIHeightAttribute(float h) => height = h;
}
