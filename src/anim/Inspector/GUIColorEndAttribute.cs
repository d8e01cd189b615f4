namespace Quorvanta;

/// <summary>Ends the tint begun by <see cref="GUIColorStartAttribute"/>.</summary>
public sealed class GUIColorEndAttribute : PropertyAttribute
{
}
