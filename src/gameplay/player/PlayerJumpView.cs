using System.Collections;
using _Velocrant.Scripts;
using Quorvanta;

/// <summary>Jumps, gravity and landings on "Ground" triggers; a jump stays allowed for a moment after running off an edge.</summary>
public class PlayerJumpView : View<PlayerJump>
{
    private const string GroundTag = "Ground";
    private const float LateJumpWindow = 1f;
    private const float LandingFallSpeed = -15f;

    public Transform? rotateTarget;
    public CharacterController? characterController;
    public float jumpForce = 10f;
    public float jumpAccleration = 10f;
    public int jumpCount = 1;
    public float gravity = -9.81f;
    public float maxFallSpeed = -20f;
    public float forwardJumpForce = 2f;
    public Vector3 jumpVelocity;
    private bool _doLastJump;
    private bool _hasJump;

    private Player Player => Data.Player;

    public bool CanLateJump => _doLastJump;

    public bool IsRising => _hasJump;

    private bool IsGrounded => characterController != null && characterController.isGrounded;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.CharacterController = characterController == null ? null : characterController.transform;
        Data.OnPlayerJump += Data_OnPlayerJump;
        Data.OnPlayerHighJump += Data_OnPlayerHighJump;
        Player.Collision.OnEnterTrigger += Collision_OnEnterTrigger;
        Player.Collision.OnExitTrigger += Collision_OnExitTrigger;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnPlayerJump -= Data_OnPlayerJump;
        Data.OnPlayerHighJump -= Data_OnPlayerHighJump;
        Player.Collision.OnEnterTrigger -= Collision_OnEnterTrigger;
        Player.Collision.OnExitTrigger -= Collision_OnExitTrigger;
    }

    protected override void OnDestroy() => Teardown();

    public void ShifterBooster_OnActiveShifter() => jumpForce *= 2f;

    public void ShifterBooster_OnDeActiveShifter() => jumpForce *= 0.5f;

    protected override void FixedUpdate()
    {
        if (Player.Climb.IsClimmbing || IsGrounded || Player.Fly.IsFlying || characterController == null) return;
        float dt = Time.fixedDeltaTime;
        jumpVelocity.y = Mathf.Max(jumpVelocity.y + gravity * dt, maxFallSpeed);
        characterController.Move(jumpVelocity * dt);
    }

    private void Data_OnPlayerJump()
    {
        if (Player.Died.IsDead) return;
        if (Player.DoubleJump.CanDoubleJump && !IsGrounded && jumpCount > 0)
        {
            StopAllCoroutines();
            Jump();
            SetState(AnimationState.DoubleJump);
            jumpCount--;
        }
        if (IsGrounded || _doLastJump || Player.Climb.IsClimmbing)
        {
            Jump();
            SetState(AnimationState.Jump);
        }
    }

    private void Data_OnPlayerHighJump()
    {
        if (Player.Died.IsDead) return;
        if (!IsGrounded && !_doLastJump && !Player.Climb.IsClimmbing) return;
        float force = jumpForce;
        jumpForce *= 3f;
        Jump();
        SetState(AnimationState.Jump);
        jumpForce = force;
    }

    private void Jump()
    {
        _doLastJump = false;
        _hasJump = true;
        Data.IsJumping = true;
        jumpVelocity.y = 0f;
        bool climbing = Player.Climb.IsClimmbing;
        float facing = rotateTarget == null ? 0f : rotateTarget.forward.z;
        if (climbing) facing *= -3f;
        bool moving = characterController != null && characterController.velocity.magnitude > 0f;
        if (moving || climbing) jumpVelocity.z += facing * forwardJumpForce;
        if (climbing) Player.Climb.IsClimmbing = false;
        AudioManager.Instance?.PlaySfx(SoundName.SfxJump1, false);
        StartCoroutine(IncreaseJump());
    }

    private IEnumerator IncreaseJump()
    {
        float cap = Mathf.Sqrt(-2f * jumpForce * gravity);
        while (jumpVelocity.y < cap)
        {
            JumpRise.Step(ref jumpVelocity, jumpAccleration, cap, characterController);
            yield return null;
        }
        _hasJump = false;
    }

    private void Collision_OnEnterTrigger(Collider collider, Transform source)
    {
        if (Player.Climb.IsClimmbing || !collider.CompareTag(GroundTag) || _hasJump) return;
        Data.IsJumping = false;
        jumpCount = 1;
        jumpVelocity = new Vector3(0f, LandingFallSpeed, 0f);
        SetState(Player.Move.IsMove ? AnimationState.Run : AnimationState.Idle);
    }

    private void Collision_OnExitTrigger(Collider collider, Transform source)
    {
        if (Data.IsJumping || Player.Fly.CanFly || Player.Climb.IsClimmbing) return;
        if (!IsGrounded) SetState(AnimationState.Jump);
        _doLastJump = true;
        Tweening.DelayedCall(LateJumpWindow, () => _doLastJump = false);
    }

    private void SetState(AnimationState state) => Player.Animation.ChangeAnimationState(state, 1f);
}
