namespace Velocrant.Engine;

/// <summary>One state machine of a controller. Later layers are blended over earlier ones by their weight, within their mask.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();

    internal AnimatorLayer(string name) => this.name = name;

    public string name { get; }

    public float defaultWeight { get; set; } = 1f;

    /// <summary>Which transforms this layer moves; all when null.</summary>
    public AvatarMask? avatarMask { get; set; }

    /// <summary>Whether the states' behaviours get their inverse-kinematics call.</summary>
    public bool ikPass { get; set; }

    /// <summary>The state played first; the first added when not set.</summary>
    public AnimatorState? defaultState { get; set; }

    public IReadOnlyList<AnimatorState> states => _states;

    /// <summary>Transitions tested from whichever state plays (except into that state itself), before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => _anyStateTransitions;

    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        var state = new AnimatorState(name ?? "", this.name) { motion = motion };
        _states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state with this name hash or "Layer.State" hash; null when none.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (AnimatorState s in _states)
        {
            if (s.nameHash == hash || s.fullPathHash == hash) return s;
        }
        return null;
    }
}
