namespace Quorvanta;

/// <summary>Picks a name among the locator's entries.</summary>
public sealed class LocatorNameAttribute : PropertyAttribute
{
}
