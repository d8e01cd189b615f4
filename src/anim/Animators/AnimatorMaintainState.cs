namespace Quorvanta;

/// <summary>Marks an animated object; it only looks up its animator.</summary>
public class AnimatorMaintainState : Behaviour
{
    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();
}
