using Quorvanta;

/// <summary>Climbs "Ladder" triggers with the move stick's vertical value and tops out over the edge.</summary>
public class PlayerClimbView : View<PlayerClimb>
{
    private const string LadderTag = "Ladder";
    private const float SpeedFactor = 0.9f;
    private const float LadderCheckHeight = 0.1f;
    private const float LadderCheckDistance = 0.5f;
    private const float TopOutPush = 5f;

    public float ClimbSpeed = 0.1f;
    public CharacterController? characterController;
    public Transform? rotateTarget;
    public float deadzone = 0.1f;
    private Vector2 _joystickInput;
    public Vector3 climbMovement;
    private bool _canClimb;

    private Player Player => Data.Player;

    private FloatingJoystick? Joystick => Data.Joystick;

    protected override void OnSetup()
    {
        base.OnSetup();
        Player.Collision.OnEnterTrigger += Trigger_OnEnterTrigger;
        Player.Collision.OnExitTrigger += Trigger_OnExitTrigger;
    }

    protected override void Update()
    {
        if (Data.IsClimmbing) UpdateAnimationState();
    }

    protected override void FixedUpdate()
    {
        UpdateInputState();
        if (!Data.IsClimmbing || !CheckStaminaAndForceStopIfNeeded()) return;
        HandleClimb();
    }

    private void Trigger_OnEnterTrigger(Collider collider, Transform source)
    {
        if (!collider.CompareTag(LadderTag)) return;
        Data.IsClimmbing = true;
        if (rotateTarget != null)
        {
            Vector3 closest = collider.ClosestPoint(transform.position);
            Vector3 away = PlayerMoveView.Normalised(rotateTarget.position - closest);
            float yaw = away == Vector3.zero ? 0f : Quaternion.LookRotation(away).eulerAngles.y;
            rotateTarget.rotation = Quaternion.Euler(0f, yaw + 180f, 0f);
        }
        climbMovement = Vector3.zero;
    }

    private void Trigger_OnExitTrigger(Collider collider, Transform source)
    {
        if (!collider.CompareTag(LadderTag)) return;
        Data.IsClimmbing = false;
        Data.IsClimbStamina = false;
        climbMovement = Vector3.zero;
    }

    private void UpdateInputState()
    {
        FloatingJoystick? joystick = Joystick;
        bool pressed = (joystick != null && (joystick.Horizontal != 0f || joystick.Vertical != 0f)) || PlayerMoveView.AnySteeringKey();
        Player.Stamina.SetInputPressed(pressed);
    }

    /// <summary>False when exhausted: the climber hangs where it is.</summary>
    private bool CheckStaminaAndForceStopIfNeeded()
    {
        if (!Player.Stamina.IsExhausted) return true;
        if (Data.IsClimbStamina)
        {
            Data.IsClimbStamina = false;
            _joystickInput = Vector2.zero;
        }
        return false;
    }

    private void HandleClimb()
    {
        float dt = Time.fixedDeltaTime;
        _joystickInput.y = Joystick == null ? 0f : Joystick.Vertical;
        ClimbSpeed = Player.PlayerProfile._speed * SpeedFactor;
        float v = _joystickInput.y * ClimbSpeed;
        Data.IsClimbStamina = v > 0f;
        climbMovement = new Vector3(0f, v, 0f);
        characterController?.Move(new Vector3(0f, v * dt, 0f));
        if (rotateTarget == null) return;
        Vector3 forward = rotateTarget.forward;
        if (!Physics.Raycast(rotateTarget.position + Vector3.up * LadderCheckHeight, forward, LadderCheckDistance))
        {
            Debug.Log("No ladder detected! Exiting climb mode.");
            climbMovement = forward * TopOutPush;
            characterController?.Move(forward * TopOutPush * dt);
            Player.Animation.ChangeAnimationState(AnimationState.Run, 1f);
            Data.IsClimmbing = false;
            return;
        }
        if (_joystickInput.y < 0f && characterController != null && characterController.isGrounded) Data.IsClimmbing = false;
    }

    private void UpdateAnimationState()
    {
        bool moving = _joystickInput.x * _joystickInput.x + _joystickInput.y * _joystickInput.y > deadzone * deadzone * 0.5f;
        if (moving != _canClimb)
        {
            _canClimb = moving;
            if (moving) Player.Animation.InvokeResumeAnimation(Player.Animation.State);
            else Player.Animation.InvokePauseAnimation(Player.Animation.State);
        }
        float vertical = Joystick == null ? 0f : Joystick.Vertical;
        Player.Animation.ChangeAnimationState(vertical > 0f ? AnimationState.ClimbUp : AnimationState.ClimbDown, 1f);
    }
}
