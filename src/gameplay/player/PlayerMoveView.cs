using System.Collections;
using Quorvanta;

/// <summary>Runs the player at its trained speed along its facing, turning towards the camera-relative input.</summary>
public class PlayerMoveView : View<PlayerMove>
{
    private const float BrakeIdleSpeed = 0.5f;

    public float deadzone = 0.1f;
    public CharacterController? characterController;
    public float acceleration = 5f;
    public Transform? rotateTarget;
    public float turnSpeed = 10f;
    public float speed;
    public float verticalInput;
    private Vector2 _joystickInput;
    private Vector3 _desiredDirection;
    private Vector3 _newDirection;
    public bool isAnyKeyPressed;
    public bool isKeyPressed;
    public bool isMove;
    public bool _isMove;
    public Vector3 moveDirection = Vector3.zero;
    public float animationSpeedMultiplier = 0.2f;
    public float minAnimationSpeed = 0.7f;
    private Animator? _animatorMove;
    public GameObject? moveSound;
    public float knockbackDuration = 0.5f;
    public AnimationCurve knockbackCurve = new(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
    public bool isKnockedBack;
    public Vector3 knockbackVelocity;
    public float knockbackTimer;
    public Vector3 knockbackDirection;
    public float knockbackForce;

    private Player Player => Data.Player;

    private float TopSpeed => Player.PlayerProfile._speed;

    public Vector2 JoystickInput => _joystickInput;

    protected override void OnSetup()
    {
        base.OnSetup();
        FloatingJoystick? joystick = Data.Joystick;
        if (joystick != null)
        {
            joystick.PointerEvent += Joystick_PointerEvent;
            joystick.PointerDragEvent += Joystick_PointerDragEvent;
        }
        Data.OnHandleStopKnockedBack += StopKnockback;
        // Death ends steering at once, so nothing that counts steering (training, stamina) runs on while dead.
        Player.Died.OnPlayerDied += StopMovingOnDeath;
    }

    protected override void OnDestroy() => Player.Died.OnPlayerDied -= StopMovingOnDeath;

    public void ApplyKnockback(Vector3 direction, float force, float duration)
    {
        if (Player.Died.IsDead || Player.Climb.IsClimmbing || Player.Swim.IsSwimming) return;
        Vector3 normal = Normalised(direction);
        knockbackDirection = new Vector3(normal.x, 0f, normal.z);
        knockbackForce = force;
        knockbackTimer = 0f;
        if (duration > 0f) knockbackDuration = duration;
        isKnockedBack = true;
        StopCurrentMovement();
    }

    public bool IsKnockedBack() => isKnockedBack;

    public void StopKnockback()
    {
        isKnockedBack = false;
        knockbackVelocity = Vector3.zero;
        knockbackTimer = 0f;
    }

    public void SetMoveSpeed(float value) => Player.PlayerProfile._speed = value;

    public IEnumerator IncreaseSpeed()
    {
        while (speed < TopSpeed)
        {
            speed += acceleration * Time.deltaTime;
            yield return null;
        }
    }

    public IEnumerator DecreaseSpeed()
    {
        while (speed > 0f)
        {
            speed -= acceleration * Time.deltaTime;
            yield return null;
        }
    }

    protected override void Update()
    {
        if (moveSound != null) moveSound.SetActive(Data.IsMove);
        if (Player.Died.IsDead) return;
        UpdateInputState();
        if (!CheckStaminaAndForceStopIfNeeded() || isKnockedBack) return;
        isMove = Data.IsMove;
        HandleInput();
        if (Data.IsMove && !Player.Climb.IsClimmbing) HandleMobileRotation();
    }

    protected override void FixedUpdate()
    {
        if (Player.Died.IsDead || !CheckStaminaAndForceStopIfNeeded()) return;
        if (isKnockedBack)
        {
            if (UpdateKnockback()) ApplyKnockbackMovement();
            return;
        }
        HandleEditorMove();
        HandleMobileMove();
    }

    private void StopMovingOnDeath()
    {
        Data.IsMove = false;
        isAnyKeyPressed = false;
        isKeyPressed = false;
        _joystickInput = Vector2.zero;
    }

    private void Joystick_PointerEvent(PointerEventData data, bool isDown)
    {
        if (Player.Died.IsDead || Player.Jump.IsJumping || Player.Climb.IsClimmbing || !IsGrounded || Player.Swim.IsSwimming) return;
        Data.IsMove = isDown;
        if (isDown)
        {
            Player.Stamina.SetTraining(false, false);
            Player.Speed.SetTraining(false, false);
        }
        if ((!isDown && speed <= 0f) || acceleration == 0f) SetState(AnimationState.Idle);
    }

    private void Joystick_PointerDragEvent(PointerEventData data) => UpdateAnimationState();

    private bool IsGrounded => characterController != null && characterController.isGrounded;

    private bool InsideDeadZone(Vector2 input) => input.x * input.x + input.y * input.y < deadzone * deadzone;

    private bool OutsideDeadZone(Vector2 input) => input.x * input.x + input.y * input.y > deadzone * deadzone;

    private void UpdateInputState()
    {
        FloatingJoystick? joystick = Data.Joystick;
        bool pressed = (joystick != null && (joystick.Horizontal != 0f || joystick.Vertical != 0f)) || AnySteeringKey();
        Player.Stamina.SetInputPressed(pressed);
    }

    internal static bool AnySteeringKey() =>
        Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.D);

    /// <summary>False when the frame's movement must stop here.</summary>
    private bool CheckStaminaAndForceStopIfNeeded()
    {
        if (!Player.Stamina.IsExhausted)
        {
            if (!isKnockedBack) UpdateAnimationState();
            return true;
        }
        if (isKnockedBack) return true;
        if (!Data.IsMove) return false;
        Data.IsMove = false;
        verticalInput = 0f;
        speed = 0f;
        _joystickInput = Vector2.zero;
        Joystick_PointerEvent(null!, false);
        return false;
    }

    private void HandleInput()
    {
        FloatingJoystick? joystick = Data.Joystick;
        float horizontal = joystick == null ? 0f : joystick.Horizontal;
        float vertical = joystick == null ? 0f : joystick.Vertical;
        if (horizontal != 0f || vertical != 0f)
        {
            _joystickInput = new Vector2(horizontal, vertical);
        }
        else
        {
            _joystickInput = Vector2.zero;
            var keys = Vector2.zero;
            if (Input.GetKey(KeyCode.W)) keys.y += 1f;
            if (Input.GetKey(KeyCode.S)) keys.y -= 1f;
            if (Input.GetKey(KeyCode.D)) keys.x += 1f;
            if (Input.GetKey(KeyCode.A)) keys.x -= 1f;
            isKeyPressed = AnySteeringKey();
            if (Input.GetKeyDown(KeyCode.Space) && IsGrounded)
            {
                Player.Jump.InvokeOnPlayerJump();
                Player.Stamina.SetTraining(false, false);
                Player.Speed.SetTraining(false, false);
            }
            if (isKeyPressed)
            {
                _joystickInput = keys.sqrMagnitude > 1f ? Normalised(keys) : keys;
                Data.IsMove = true;
                if (!isAnyKeyPressed) UpdateAnimationState();
                isAnyKeyPressed = true;
            }
            else if (isAnyKeyPressed)
            {
                Joystick_PointerEvent(null!, false);
                isAnyKeyPressed = false;
            }
        }
        Data.IsMove = OutsideDeadZone(_joystickInput);
    }

    private void HandleMobileRotation()
    {
        if (InsideDeadZone(_joystickInput) || rotateTarget == null) return;
        Camera? camera = Player.Camera;
        Vector3 forward = camera == null ? Vector3.zero : Flat(camera.transform.forward);
        Vector3 right = camera == null ? Vector3.zero : Flat(camera.transform.right);
        _desiredDirection = forward * _joystickInput.y + right * _joystickInput.x;
        float step = turnSpeed * Time.deltaTime;
        _newDirection = Vector3.RotateTowards(rotateTarget.forward, _desiredDirection, step, 0f);
        rotateTarget.rotation = Quaternion.Slerp(rotateTarget.rotation, Quaternion.LookRotation(_newDirection, Vector3.up), step);
    }

    private void HandleMobileMove()
    {
        if (characterController == null) return;
        if (Player.Climb.IsClimmbing)
        {
            characterController.Move(Vector3.zero);
            return;
        }
        float dt = Time.fixedDeltaTime;
        if (acceleration > 0f)
        {
            if (InsideDeadZone(_joystickInput) && speed <= 0f)
            {
                characterController.Move(Vector3.zero);
                return;
            }
            if (Data.IsMove)
            {
                speed = Mathf.Max(Mathf.Min(speed + acceleration * dt, TopSpeed), 0f);
            }
            else
            {
                speed -= 2f * acceleration * dt;
                if (speed < 0f)
                {
                    speed = 0f;
                    SetState(AnimationState.Idle);
                }
                else
                {
                    speed = Mathf.Min(speed, TopSpeed);
                    if (speed <= BrakeIdleSpeed) SetState(AnimationState.Idle);
                }
            }
        }
        else
        {
            speed = isMove ? TopSpeed : 0f;
        }
        MoveAlongFacing(dt);
    }

    private void HandleEditorMove()
    {
        if (!Application.isEditor || Player.Climb.IsClimmbing || !_isMove || moveDirection == Vector3.zero || characterController == null) return;
        MoveAlongFacing(Time.fixedDeltaTime);
    }

    private void MoveAlongFacing(float dt)
    {
        verticalInput = characterController!.velocity.y;
        Vector3 forward = rotateTarget == null ? Vector3.forward : rotateTarget.forward;
        characterController.Move(new Vector3(forward.x * speed * dt, verticalInput * dt, forward.z * speed * dt));
        UpdateAnimationState();
        UpdateAnimationSpeed();
    }

    /// <summary>Advances the knockback's clock and its velocity; false once it has ended.</summary>
    private bool UpdateKnockback()
    {
        knockbackTimer += Time.fixedDeltaTime;
        if (knockbackTimer >= knockbackDuration)
        {
            StopKnockback();
            return false;
        }
        knockbackVelocity = knockbackDirection * knockbackForce * knockbackCurve.Evaluate(knockbackTimer / knockbackDuration);
        return true;
    }

    private void ApplyKnockbackMovement()
    {
        if (knockbackVelocity == Vector3.zero || characterController == null) return;
        float dt = Time.fixedDeltaTime;
        characterController.Move(new Vector3(knockbackVelocity.x * dt, characterController.velocity.y * dt, knockbackVelocity.z * dt));
    }

    private void StopCurrentMovement()
    {
        _joystickInput = Vector2.zero;
        Data.IsMove = false;
        speed = 0f;
        isAnyKeyPressed = false;
        isKeyPressed = false;
        SetState(AnimationState.Idle);
    }

    private void UpdateAnimationState()
    {
        if (Player.Died.IsDead || Player.Climb.IsClimmbing || Player.Jump.IsJumping || Player.Swim.IsSwimming || !Data.IsMove || !IsGrounded) return;
        AnimationState state = InsideDeadZone(_joystickInput) ? AnimationState.Idle : AnimationState.Run;
        SetState(state);
        _animatorMove = Player.Animation.GetAnimation(state);
        UpdateAnimationSpeed();
    }

    private void UpdateAnimationSpeed()
    {
        if (_animatorMove != null) _animatorMove.speed = Mathf.Max(minAnimationSpeed, speed * animationSpeedMultiplier);
    }

    private void SetState(AnimationState state) => Player.Animation.ChangeAnimationState(state, 1f);

    private static Vector3 Flat(Vector3 axis) => Normalised(new Vector3(axis.x, 0f, axis.z));

    internal static Vector3 Normalised(Vector3 v)
    {
        float length = v.magnitude;
        return length > 0.00001f ? v / length : Vector3.zero;
    }

    internal static Vector2 Normalised(Vector2 v)
    {
        float length = v.magnitude;
        return length > 0.00001f ? v / length : Vector2.zero;
    }
}
