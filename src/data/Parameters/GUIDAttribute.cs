namespace Quorvanta;

/// <summary>Marks the text field that holds a node's GUID; makes new GUIDs.</summary>
public sealed class GUIDAttribute : PropertyAttribute
{
    /// <summary>A new random GUID: 32 lower-case hexadecimal digits in groups of 8, 4, 4, 4 and 12.</summary>
    public static string Generate() => Guid.NewGuid().ToString("D");
}
