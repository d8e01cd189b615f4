namespace Velocrant.Engine;

/// <summary>A state of a layer: the clip it plays, its speed and tag, its transitions and behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<StateBehaviour> _behaviours = new();
    private string _tag = "";

    internal AnimatorState(string name, string layerName)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layerName + "." + name);
    }

    public string name { get; }

    public int nameHash { get; }

    /// <summary>The hash of "Layer.State".</summary>
    public int fullPathHash { get; }

    public string tag
    {
        get => _tag;
        set
        {
            _tag = value ?? "";
            tagHash = Animator.StringToHash(_tag);
        }
    }

    public int tagHash { get; private set; } = Animator.StringToHash("");

    public AnimationClip? motion { get; set; }

    public float speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    public IReadOnlyList<StateBehaviour> behaviours => _behaviours;

    /// <summary>The clip's length; 1 second for a state without a clip or with an empty one.</summary>
    internal float Length => motion is { length: > 0f } clip ? clip.length : 1f;

    internal bool Loops => motion is { isLooping: true };

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _transitions.Add(transition);
        return transition;
    }

    public T AddStateBehaviour<T>() where T : StateBehaviour, new()
    {
        var behaviour = new T();
        _behaviours.Add(behaviour);
        return behaviour;
    }

    public void AddStateBehaviour(StateBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        _behaviours.Add(behaviour);
    }
}
