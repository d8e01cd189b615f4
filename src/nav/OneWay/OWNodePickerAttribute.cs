namespace Quorvanta.Pathing;

/// <summary>Marks an <see cref="OWNode"/> field for the editor's node picker; no run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OWNodePickerAttribute : PropertyAttribute;
