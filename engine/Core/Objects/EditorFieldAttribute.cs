namespace Velocrant.Engine;

/// <summary>
/// Marks a non-public field as editor-set data: it is copied when an object is instantiated and
/// written by the field-style JSON, exactly like a public field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EditorFieldAttribute : Attribute
{
}
