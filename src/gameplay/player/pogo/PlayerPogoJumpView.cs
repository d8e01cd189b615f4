using System.Collections;
using Quorvanta;

namespace Brenmark;

/// <summary>
/// The pogo-stick's hops: each landing on "Ground" opens a short slide window, raises the hop combo and, while the
/// jump button is held, hops again at once. A hop made while the controller moves gets an impulse along the steered
/// direction, scaled by the combo; a hop from standstill rises by its acceleration alone.
/// </summary>
public class PlayerPogoJumpView : View<PlayerJump>
{
    private const float SlideWindow = 0.15f;
    private const float ComboResetDelay = 1f;
    private const float LandingFallSpeed = -15f;
    private const float HopLift = 5f;
    private const float ComboStep = 0.5f;
    private const int MaxCombo = 3;

    public Transform? rotateTarget;
    public CharacterController? characterController;
    public float jumpForce = 10f;
    public float jumpAccleration = 10f;
    public Vector2 jumpMultiphier = new(1f, 1f);
    public float gravity = -9.81f;
    public float maxFallSpeed = -20f;
    private Vector2 _joystickInput;
    public Vector3 jumpVelocity;
    public Vector3 jumpDirection;
    private bool _hasJump;
    private bool _hopOnTouchdown;
    public int jumpCombo = 1;
    public int jumpCount = 1;
    private Coroutine? _slideRoutine;
    private Coroutine? _riseRoutine;
    private Coroutine? _comboResetRoutine;

    private Player Player => Data.Player;

    private bool IsGrounded => characterController != null && characterController.isGrounded;

    /// <summary>The rising phase of a hop is running.</summary>
    public bool IsRising => _hasJump;

    /// <summary>The upward speed at which the rising phase ends.</summary>
    public float MaxJump => Mathf.Sqrt(jumpForce * -2f * gravity);

    public void OnBoosterOn() => jumpForce *= 2f;

    public void OnBoosterOff() => jumpForce *= 0.5f;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.CharacterController = characterController == null ? null : characterController.transform;
        Data.OnPlayerJump += Jump;
        Player.Collision.OnEnterTrigger += Collision_OnEnterTrigger;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnPlayerJump -= Jump;
        Player.Collision.OnEnterTrigger -= Collision_OnEnterTrigger;
    }

    protected override void OnDestroy() => Teardown();

    // A zero move refreshes the controller's grounded state after a teleport.
    protected override void OnEnable()
    {
        if (characterController != null && characterController.isActiveAndEnabled) characterController.Move(Vector3.zero);
    }

    protected override void Update()
    {
        if (Player.Died.IsDead) return;
        ReadInput();
        Vector3 d = rotateTarget == null ? new Vector3(_joystickInput.x, 0f, _joystickInput.y) : rotateTarget.TransformDirection(new Vector3(_joystickInput.x, 0f, _joystickInput.y));
        float scale = jumpCombo * ComboStep;
        jumpDirection = new Vector3(d.x * (jumpMultiphier.x + scale), HopLift, d.z * (jumpMultiphier.y + scale));
    }

    protected override void FixedUpdate()
    {
        if (Player.Died.IsDead || characterController == null) return;
        if (IsGrounded && _hopOnTouchdown)
        {
            _hopOnTouchdown = false;
            if (Data.IsHoldJump) Jump();
        }
        if (IsGrounded || _hasJump) return;
        float step = Time.fixedDeltaTime;
        jumpVelocity.y = Mathf.Max(jumpVelocity.y + gravity * step, maxFallSpeed);
        characterController.Move(jumpVelocity * step);
    }

    private void ReadInput()
    {
        FloatingJoystick? joystick = Data.Joystick;
        if (joystick != null && (joystick.Horizontal != 0f || joystick.Vertical != 0f))
        {
            _joystickInput = new Vector2(joystick.Horizontal, joystick.Vertical);
            return;
        }
        _joystickInput = new Vector2(Key(KeyCode.D) - Key(KeyCode.A), Key(KeyCode.W) - Key(KeyCode.S));
        if (Input.GetKeyDown(KeyCode.Space) && IsGrounded) Data.InvokeOnPlayerJump();
    }

    private void Jump()
    {
        if (Player.Died.IsDead) return;
        if (Player.DoubleJump.CanDoubleJump && !IsGrounded && jumpCount > 0)
        {
            StopAllCoroutines();
            PerformJump();
            SetState(AnimationState.DoubleJump);
            jumpCount--;
        }
        if (!IsGrounded) return;
        PerformJump();
        SetState(AnimationState.Jump);
    }

    private void PerformJump()
    {
        _hasJump = true;
        Data.IsJumping = true;
        jumpVelocity.y = 0f;
        if (characterController != null && characterController.velocity != Vector3.zero) jumpVelocity += jumpDirection * jumpForce;
        Stop(ref _riseRoutine);
        Stop(ref _comboResetRoutine);
        _riseRoutine = StartCoroutine(Rise());
    }

    private IEnumerator Rise()
    {
        float maxJump = MaxJump;
        // A moving hop starts above the rise's target and leaves the climb to the fall step, which waits for the
        // controller to leave the ground; a move with no downward part keeps this engine's controller grounded, so
        // the hop's first move is made here.
        if (jumpVelocity.y >= maxJump && characterController != null) characterController.Move(jumpVelocity * Time.deltaTime);
        while (jumpVelocity.y < maxJump)
        {
            JumpRise.Step(ref jumpVelocity, jumpAccleration, maxJump, characterController);
            yield return null;
        }
        _hasJump = false;
    }

    private void Collision_OnEnterTrigger(Collider collider, Transform source)
    {
        if (!collider.CompareTag(TagName.GroundTag) || _hasJump) return;
        Data.IsJumping = false;
        Stop(ref _slideRoutine);
        jumpCount = 1;
        _slideRoutine = StartCoroutine(Slide());
        Stop(ref _comboResetRoutine);
        _comboResetRoutine = StartCoroutine(ResetCombo());
        jumpCombo = Mathf.Clamp(jumpCombo + 1, 0, MaxCombo);
        jumpVelocity = new Vector3(0f, LandingFallSpeed, 0f);
        SetState(AnimationState.Landing);
        if (!Data.IsHoldJump) return;
        // The "Ground" triggers stand above the floor, so the feet often enter one before they touch: the held hop
        // then goes at the touchdown.
        if (IsGrounded) Jump();
        else _hopOnTouchdown = true;
    }

    private IEnumerator Slide()
    {
        Player.Slide.IsSliding = true;
        yield return new WaitForSeconds(SlideWindow);
        Player.Slide.IsSliding = false;
    }

    private IEnumerator ResetCombo()
    {
        yield return new WaitForSeconds(ComboResetDelay);
        jumpCombo = 1;
    }

    private void Stop(ref Coroutine? routine)
    {
        if (routine != null) StopCoroutine(routine);
        routine = null;
    }

    private void SetState(AnimationState state) => Player.Animation.ChangeAnimationState(state, 1f);

    private static float Key(KeyCode key) => Input.GetKey(key) ? 1f : 0f;
}
