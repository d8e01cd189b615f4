namespace Velocrant.Engine;

/// <summary>A state as it plays on a layer: its hashes, where it is (in loops of its length), its length, speed and looping.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speedMultiplier)
    {
        shortNameHash = state.nameHash;
        fullPathHash = state.fullPathHash;
        tagHash = state.tagHash;
        this.normalizedTime = normalizedTime;
        length = state.Length;
        speed = state.speed;
        this.speedMultiplier = speedMultiplier;
        loop = state.Loops;
    }

    public int shortNameHash { get; }

    public int fullPathHash { get; }

    public int tagHash { get; }

    /// <summary>Whole loops done plus the fraction of the current one (a non-looping state goes on past 1).</summary>
    public float normalizedTime { get; }

    public float length { get; }

    public float speed { get; }

    /// <summary>The animator's own speed at the time.</summary>
    public float speedMultiplier { get; }

    public bool loop { get; }

    /// <summary>Matches the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return hash == shortNameHash || hash == fullPathHash;
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == tagHash;
}
