namespace Velocrant.Engine;

/// <summary>
/// A way from one state (or from any state) to <see cref="destinationState"/>: taken when every condition holds and,
/// with an exit time, once the source state's normalized time reaches <see cref="exitTime"/> (below 1 on a looping
/// state: at that point of each loop). A transition with neither conditions nor exit time is never taken.
/// The cross-fade lasts <see cref="duration"/> seconds, or that fraction of the source state's length when not fixed.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState destination) => destinationState = destination;

    public AnimatorState destinationState { get; }

    public bool hasExitTime { get; set; }

    public float exitTime { get; set; } = 1f;

    public float duration { get; set; } = 0.25f;

    public bool hasFixedDuration { get; set; } = true;

    /// <summary>Normalized time at which the destination starts.</summary>
    public float offset { get; set; }

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }
}
