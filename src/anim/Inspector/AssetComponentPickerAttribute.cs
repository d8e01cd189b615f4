namespace Quorvanta;

/// <summary>Picks a component from an asset.</summary>
public sealed class AssetComponentPickerAttribute : PropertyAttribute
{
}
