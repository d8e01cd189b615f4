namespace Quorvanta;

/// <summary>Draws a record with one field as that field alone.</summary>
public sealed class GUISinglePropertyAttribute : PropertyAttribute
{
    public bool boxed;
}
