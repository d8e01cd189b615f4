using Quorvanta;

/// <summary>The player's animation state: capabilities set it, and the animation view plays it on the current skin.</summary>
public class PlayerAnimation
{
    private readonly HashSet<AnimationState> _missingReported = [];

    public PlayerAnimation(Player player) => Player = player;

    public AnimationState State { get; set; }

    /// <summary>The animation played for each state; filled by the animation view.</summary>
    public Dictionary<AnimationState, CharacterAnimation> AnimationDict { get; set; } = [];

    public event Action<AnimationState, float>? OnStateChanged;

    public event Action<AnimationState>? OnPauseAnim;

    public event Action<AnimationState>? OnResumeAnim;

    public event Action<AnimationState, bool>? OnResumeReverseAnim;

    public event Action<AnimatorController?>? OnChangeAnimator;

    public Player Player { get; }

    /// <summary>Re-entering the current state raises nothing, so its animation does not restart.</summary>
    public void ChangeAnimationState(AnimationState state, float speedAnim)
    {
        if (state == State) return;
        State = state;
        OnStateChanged?.Invoke(state, speedAnim);
    }

    /// <summary>The animator of the state's animation; a state the template gave none is reported once and gives null.</summary>
    public Animator? GetAnimation(AnimationState state)
    {
        if (AnimationDict.TryGetValue(state, out CharacterAnimation? animation) && animation != null) return animation.Animator;
        if (_missingReported.Add(state)) Debug.LogError($"The player has no animation for the state {state}");
        return null;
    }

    public void InvokePauseAnimation(AnimationState state) => OnPauseAnim?.Invoke(state);

    public void InvokeResumeAnimation(AnimationState state) => OnResumeAnim?.Invoke(state);

    public void InvokeReverseAnimation(AnimationState state, bool isReverse) => OnResumeReverseAnim?.Invoke(state, isReverse);

    public void InvokeChangeAnimator(AnimatorController? controller) => OnChangeAnimator?.Invoke(controller);
}
