namespace Quorvanta;

/// <summary>Picks a parameter name of the animator found at <see cref="animatorPath"/>.</summary>
public sealed class AnimatorParamNameAttribute : PropertyAttribute
{
    public string? animatorPath;
}
