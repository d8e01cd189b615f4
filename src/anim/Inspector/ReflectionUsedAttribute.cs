namespace Quorvanta;

/// <summary>Marks a member that is reached by reflection, so that it is not taken for unused.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ReflectionUsedAttribute : Attribute
{
}
