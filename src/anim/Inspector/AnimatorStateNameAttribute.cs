namespace Quorvanta;

/// <summary>Picks a state name of the animator found at <see cref="animatorPath"/>.</summary>
public sealed class AnimatorStateNameAttribute : PropertyAttribute
{
    public string? animatorPath;
}
