namespace Quorvanta;

/// <summary>Keeps the referenced asset inside the asset that holds the field.</summary>
public sealed class InnerAssetAttribute : PropertyAttribute
{
}
