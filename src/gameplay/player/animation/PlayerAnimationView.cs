using Quorvanta;

/// <summary>Plays the animation of each state the player enters on the animator of the current skin.</summary>
public class PlayerAnimationView : View<PlayerAnimation>
{
    [EditorField] private Dictionary<AnimationState, CharacterAnimation> _animations = [];
    [EditorField] private Animator? _animator;

    public Animator? Animator => _animator;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.AnimationDict = _animations;
        Data.OnStateChanged += Data_OnStateChanged;
        Data.OnPauseAnim += Data_OnPauseAnim;
        Data.OnResumeAnim += Data_OnResumeAnim;
        Data.OnResumeReverseAnim += Data_OnReverseAnim;
        Data.OnChangeAnimator += Data_OnChangeAnimator;
        Data.Player.Visual.OnPlayerVisualChanged += Data_OnVisualChanged;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnResumeAnim -= Data_OnResumeAnim;
        Data.OnPauseAnim -= Data_OnPauseAnim;
        Data.OnStateChanged -= Data_OnStateChanged;
        Data.Player.Visual.OnPlayerVisualChanged -= Data_OnVisualChanged;
    }

    protected override void OnDestroy() => Teardown();

    /// <summary>Sets the animation of a state: the stand-in for the editor, used by content.</summary>
    public void SetAnimation(AnimationState state, CharacterAnimation animation) => _animations[state] = animation;

    private void Data_OnStateChanged(AnimationState state, float speed)
    {
        if (!_animations.TryGetValue(state, out CharacterAnimation? animation) || animation == null) return;
        animation.Play();
        if (_animator != null) _animator.speed = 1f / speed;
    }

    private void Data_OnPauseAnim(AnimationState state)
    {
        if (_animations.TryGetValue(state, out CharacterAnimation? animation) && animation != null) animation.Pause();
    }

    private void Data_OnResumeAnim(AnimationState state)
    {
        if (_animations.TryGetValue(state, out CharacterAnimation? animation) && animation != null) animation.Resume();
    }

    private void Data_OnReverseAnim(AnimationState state, bool isReverse)
    {
        if (_animations.TryGetValue(state, out CharacterAnimation? animation) && animation != null) animation.Reverse(isReverse);
    }

    private void Data_OnChangeAnimator(AnimatorController? controller)
    {
        if (_animator != null) _animator.controller = controller;
    }

    private void Data_OnVisualChanged(CharacterVisualConfig? visual)
    {
        _animator = visual == null ? null : visual.Animator;
        AnimInit();
    }

    private void AnimInit()
    {
        foreach (CharacterAnimation animation in _animations.Values)
        {
            if (animation != null) animation.Initialize(_animator);
        }
    }
}
