using Quorvanta;

/// <summary>The double jump's effects: a burst and the skin's trails while in a double jump, trails off on the next trigger.</summary>
public class PlayerDoubleJumpView : View<PlayerDoubleJump>
{
    [EditorField] private bool _disableJumpTrail;
    [EditorField] private ParticleSystem? _doubleJumpEffect;
    [EditorField] private ParticleSystem? _activeEffect;

    private Player Player => Data.Player;

    protected override void OnSetup()
    {
        base.OnSetup();
        Player.Animation.OnStateChanged += Data_OnStateChanged;
        Player.Collision.OnEnterTrigger += Collision_OnEnterTrigger;
        SetTrails(false);
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Player.Animation.OnStateChanged -= Data_OnStateChanged;
        Player.Collision.OnEnterTrigger -= Collision_OnEnterTrigger;
    }

    protected override void OnDestroy() => Teardown();

    public void DataOnActiveDoubleJump()
    {
        if (_activeEffect != null) _activeEffect.Play();
        Data.CanDoubleJump = true;
    }

    public void DataOnDeActiveDoubleJump()
    {
        Data.CanDoubleJump = false;
        if (!_disableJumpTrail) SetTrails(false);
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetParts(bool disableJumpTrail, ParticleSystem? doubleJumpEffect, ParticleSystem? activeEffect)
    {
        _disableJumpTrail = disableJumpTrail;
        _doubleJumpEffect = doubleJumpEffect;
        _activeEffect = activeEffect;
    }

    private void Data_OnStateChanged(AnimationState state, float speed)
    {
        if (state != AnimationState.DoubleJump) return;
        if (_doubleJumpEffect != null) _doubleJumpEffect.Play();
        if (!_disableJumpTrail) SetTrails(true);
    }

    private void Collision_OnEnterTrigger(Collider collider, Transform source)
    {
        if (Player.Jump.IsJumping || _disableJumpTrail) return;
        SetTrails(false);
    }

    private void SetTrails(bool on)
    {
        CharacterVisualConfig? visual = Player.Visual.CurrentVisualConfig;
        if (visual != null) visual.ChangeDoubleJumpTrailState(on);
    }
}
