using Quorvanta;

public class PlayerAnimation
{
    public PlayerAnimation(Player player) => Player = player;

    public AnimationState State { get; set; }

    /// <summary>The animator that plays each state; filled by the animation view.</summary>
    public Dictionary<AnimationState, Animator> AnimationDict { get; set; } = [];

    public event Action<AnimationState, float>? OnStateChanged;

    public event Action<AnimationState>? OnPauseAnim;

    public event Action<AnimationState>? OnResumeAnim;

    public Player Player { get; }

    public void ChangeAnimationState(AnimationState state, float speedAnim)
    {
        if (state == State) return;
        State = state;
        OnStateChanged?.Invoke(state, speedAnim);
    }

    public Animator? GetAnimation(AnimationState state) => AnimationDict.GetValueOrDefault(state);

    public void InvokePauseAnimation(AnimationState state) => OnPauseAnim?.Invoke(state);

    public void InvokeResumeAnimation(AnimationState state) => OnResumeAnim?.Invoke(state);
}
