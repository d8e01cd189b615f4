namespace Quorvanta;

/// <summary>Picks a layer of the animator found at <see cref="animatorPath"/>.</summary>
public sealed class AnimatorLayerAttribute : PropertyAttribute
{
    public string? animatorPath;
}
