namespace Velocrant.Engine;

/// <summary>Base of the attributes that change how the editor shows a field; at run time they only mark it.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public abstract class PropertyAttribute : Attribute
{
}
