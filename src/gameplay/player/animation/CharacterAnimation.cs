/// <summary>One animator state, played by a short cross-fade on the animator it was given.</summary>
public class CharacterAnimation : Behaviour
{
    private const float CrossFadeTime = 0.025f;

    [EditorField] protected Animator? _animator;
    [EditorField] protected string _stateName = "";
    [EditorField] protected float _speedOrigin = 1f;

    public Animator? Animator => _animator;

    public string StateName => _stateName;

    public void Initialize(Animator? animator)
    {
        _animator = animator;
        _speedOrigin = 1f;
    }

    public virtual void Play()
    {
        if (_animator == null) return;
        _animator.CrossFade(_stateName, CrossFadeTime);
        if (_animator.speed != _speedOrigin) _animator.speed = _speedOrigin;
    }

    public void Pause() => SetSpeed(0f);

    public void Resume() => SetSpeed(1f);

    public void Reverse(bool isReverse) => SetSpeed(isReverse ? 1f : -1f);

    /// <summary>Sets the state to play: the stand-in for the editor, used by content.</summary>
    public void SetStateName(string stateName) => _stateName = stateName ?? "";

    private void SetSpeed(float speed)
    {
        if (_animator != null) _animator.speed = speed;
    }
}
