namespace Velocrant.Engine;

/// <summary>Base of the marks that tell the editor's inspector how to show a field; at run time they only carry data.</summary>
public abstract class PropertyAttribute : Attribute
{
}
