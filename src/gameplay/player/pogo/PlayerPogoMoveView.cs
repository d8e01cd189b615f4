using Quorvanta;

namespace Brenmark;

/// <summary>
/// The pogo-stick rider's body: it turns with the camera, leans with the stick and moves sideways only in the air or
/// in the slide window after a landing, while the stick is dragged.
/// </summary>
public class PlayerPogoMoveView : View<PlayerMove>
{
    private static readonly KeyCode[] SteeringKeys = [KeyCode.W, KeyCode.S, KeyCode.D, KeyCode.A];

    public Transform? _cameraTransform;
    public CharacterController? _characterController;
    public Transform? _rotateTarget;
    public float rotationSpeed = 100f;
    public float maxAngle = 35f;
    public float returnSpeed = 2f;
    public float Speed = 5f;
    public float verticalInput;
    public Vector3 horizontalInput;
    public float currentXRotation;
    public float currentZRotation;
    private Vector2 _joystickInput;
    public Vector3 direction;
    public bool isDragging;

    private Player Player => Data.Player;

    private bool Airborne => Player.Jump.IsJumping || Player.Slide.IsSliding;

    protected override void OnSetup()
    {
        base.OnSetup();
        Camera? main = Camera.main;
        if (main != null) _cameraTransform = main.transform;
        FloatingJoystick? joystick = Data.Joystick;
        if (joystick == null) return;
        joystick.PointerDragEvent += Joystick_PointerDragEvent;
        joystick.PointerEvent += Joystick_PointerEvent;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        FloatingJoystick? joystick = Data.Joystick;
        if (joystick == null) return;
        joystick.PointerDragEvent -= Joystick_PointerDragEvent;
        joystick.PointerEvent -= Joystick_PointerEvent;
    }

    protected override void OnDestroy() => Teardown();

    protected override void Update()
    {
        if (Player.Died.IsDead) return;
        ReadInput();
        if (_rotateTarget == null) return;
        float dt = Time.deltaTime;
        float yaw = _cameraTransform == null ? _rotateTarget.eulerAngles.y : _cameraTransform.eulerAngles.y;
        _rotateTarget.rotation = Quaternion.Slerp(_rotateTarget.rotation, Quaternion.Euler(0f, yaw, 0f), rotationSpeed * dt);
        Lean(dt);
        if (!Airborne) return;
        Vector2 input = PlayerMoveView.Normalised(_joystickInput);
        direction = _rotateTarget.TransformDirection(new Vector3(input.x, 0f, input.y));
    }

    /// <summary>
    /// Steering in the air or the slide window moves the rider; otherwise a rider on the ground moves by zero, so the
    /// controller's velocity reads the standstill and a hop from it gets no impulse.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (Player.Died.IsDead || _characterController == null) return;
        if (!Airborne || !isDragging)
        {
            if (_characterController.isGrounded) _characterController.Move(Vector3.zero);
            return;
        }
        float step = Time.fixedDeltaTime;
        verticalInput = _characterController.velocity.y;
        Vector3 n = PlayerMoveView.Normalised(direction);
        horizontalInput = n * Speed;
        _characterController.Move(new Vector3(n.x * Speed, verticalInput, n.z * Speed) * step);
    }

    /// <summary>
    /// The stick when it is pushed, else the keys. On the desktop the keys push the stick without dragging it, so a
    /// held key counts as a drag in either case.
    /// </summary>
    private void ReadInput()
    {
        bool held = false;
        foreach (KeyCode key in SteeringKeys)
        {
            held |= Input.GetKey(key);
            if (Input.GetKeyUp(key)) isDragging = false;
        }
        if (held) isDragging = true;
        FloatingJoystick? joystick = Data.Joystick;
        var stick = joystick == null ? Vector2.zero : new Vector2(joystick.Horizontal, joystick.Vertical);
        _joystickInput = stick != Vector2.zero ? stick : KeyboardInput();
    }

    private static Vector2 KeyboardInput()
    {
        var keys = Vector2.zero;
        if (Input.GetKey(KeyCode.W)) keys += new Vector2(0f, 1f);
        if (Input.GetKey(KeyCode.S)) keys += new Vector2(0f, -1f);
        if (Input.GetKey(KeyCode.D)) keys += new Vector2(1f, 0f);
        if (Input.GetKey(KeyCode.A)) keys += new Vector2(-1f, 0f);
        return keys;
    }

    private void Lean(float dt)
    {
        if (_joystickInput != Vector2.zero)
        {
            currentXRotation += _joystickInput.y * rotationSpeed * dt;
            currentZRotation -= _joystickInput.x * rotationSpeed * dt;
        }
        else
        {
            float t = Mathf.Clamp(returnSpeed * dt, 0f, 1f);
            currentXRotation = Mathf.LerpAngle(currentXRotation, 0f, t);
            currentZRotation = Mathf.LerpAngle(currentZRotation, 0f, t);
        }
        currentXRotation = Mathf.Clamp(currentXRotation, -maxAngle, maxAngle);
        currentZRotation = Mathf.Clamp(currentZRotation, -maxAngle, maxAngle);
        _rotateTarget!.rotation = Quaternion.Euler(currentXRotation, _rotateTarget.eulerAngles.y, currentZRotation);
    }

    private void Joystick_PointerDragEvent(PointerEventData data) => isDragging = true;

    private void Joystick_PointerEvent(PointerEventData data, bool isDown)
    {
        if (!isDown) isDragging = false;
    }
}
