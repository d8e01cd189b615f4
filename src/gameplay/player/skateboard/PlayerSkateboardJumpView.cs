/*
 * Turns the normal and high jump requests of PlayerJump into upward impulses and keeps the rider's
 * animation and the smoke in step with ground contact. PerformJump raises Data.IsJumping; the next
 * contact with a ground-tagged collider clears it and refills jumpCount, so the exit handler can
 * tell a jump from rolling off an edge. The limit on the impulse is Player.Move.MaxSpeed, which
 * PlayerSkateboardMoveView changes with the surface.
 */
using Quorvanta;

namespace Brenmark;

/// <summary>The skateboard's jumps: a vertical impulse held to the board's speed limit, one air jump until the next ground contact.</summary>
public class PlayerSkateboardJumpView : View<PlayerJump>
{
    private const float RollingSpeed = 0.1f;

    public Rigidbody? rb;
    /// <summary>
    /// The height fed to the impulse formula; setup overwrites it with jumpNormalForce.
    /// </summary>
    public float _jumpForce = 10f;
    public float jumpNormalForce = 10f;
    public ParticleSystem? smokeFx;
    public ForceMode forceMode;
    public int jumpCount = 1;
    private AnimationState _startAnim;

    /// <summary>Offered for a stronger jump; the high-jump request jumps as high as a normal one.</summary>
    public float jumpHighForce => jumpNormalForce * 3f;

    private Player Player => Data.Player;

    /// <summary>
    /// Must be paired with OnBoosterOff: 10 becomes 20, then 10 again. The impulse grows with the
    /// square root, so by about 1.41.
    /// </summary>
    public void OnBoosterOn() => _jumpForce *= 2f;

    public void OnBoosterOff() => _jumpForce *= 0.5f;

    protected override void OnSetup()
    {
        base.OnSetup();
        _jumpForce = jumpNormalForce;
        Data.CharacterController = rb == null ? null : rb.transform;
        Data.OnPlayerJump += Data_OnPlayerJump;
        Data.OnPlayerHighJump += Data_OnPlayerHighJump;
        Player.Collision.OnEnterCollision += Collision_OnEnterCollision;
        Player.Collision.OnExitCollision += Collision_OnExitCollision;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnPlayerJump -= Data_OnPlayerJump;
        Data.OnPlayerHighJump -= Data_OnPlayerHighJump;
        Player.Collision.OnEnterCollision -= Collision_OnEnterCollision;
        Player.Collision.OnExitCollision -= Collision_OnExitCollision;
    }

    protected override void OnDestroy() => Teardown();

    private void Data_OnPlayerJump()
    {
        if (Player.Died.IsDead) return;
        if (Player.DoubleJump.CanDoubleJump && !Data.IsGround() && jumpCount >= 1)
        {
            PerformJump();
            // Set after PerformJump, which sets Jump itself and would otherwise replace the
            // double-jump animation.
            SetState(AnimationState.DoubleJump);
            jumpCount--;
        }
        if (Data.IsGround()) PerformJump();
    }

    private void Data_OnPlayerHighJump()
    {
        if (!Player.Died.IsDead && Data.IsGround()) PerformJump();
    }

    private void PerformJump()
    {
        if (smokeFx != null) smokeFx.Stop();
        Data.IsJumping = true;
        if (rb != null)
        {
            Vector3 v = rb.velocity;
            // Downward speed is dropped first, so the impulse is not spent on stopping a fall;
            // upward speed is kept.
            if (v.y < 0f) rb.velocity = new Vector3(v.x, 0f, v.z);
            // The launch speed for a height h is sqrt(2gh): gravity 9.81 and _jumpForce 10 give
            // about 14.0.
            float impulse = Mathf.Sqrt(Mathf.Abs(Physics.gravity.y) * 2f * _jumpForce);
            BoardPhysics.AddForceHeldTo(rb, new Vector3(0f, impulse, 0f), forceMode, Player.Move.MaxSpeed);
        }
        if (Player.Climb.IsClimmbing) Player.Climb.IsClimmbing = false;
        SetState(AnimationState.Jump);
    }

    private void Collision_OnEnterCollision(Collision collision, Transform source)
    {
        if (!collision.collider.CompareTag(TagName.GroundTag)) return;
        jumpCount = 1;
        Data.IsJumping = false;
        Vector3 v = rb == null ? Vector3.zero : rb.velocity;
        bool rolling = Player.Move.IsMove || v.x > RollingSpeed || v.z > RollingSpeed;
        _startAnim = rolling ? AnimationState.Run : AnimationState.Idle;
        if (smokeFx != null)
        {
            if (rolling) smokeFx.Play();
            else smokeFx.Stop();
        }
        SetState(_startAnim);
    }

    private void Collision_OnExitCollision(Collision collision, Transform source)
    {
        // A jump has already set its animation; only leaving the ground without one needs the
        // check below.
        if (Data.IsJumping) return;
        bool grounded = Data.IsGround();
        Debug.Log(grounded ? "True" : "False");
        if (!grounded) SetState(AnimationState.Jump);
    }

    private void SetState(AnimationState state) => Player.Animation.ChangeAnimationState(state, 1f);
}
