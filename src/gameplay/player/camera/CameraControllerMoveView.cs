using Quorvanta;

namespace _Velocrant.Scripts;

/// <summary>Orbits the follow camera with finger drags while the camera joystick is held, and turns it with the move joystick.</summary>
public class CameraControllerMoveView : View<CameraController>
{
    private const float MaxVerticalAxis = 0.85f;

    public FollowCameraRig? freeLookCamera;
    public float rotateXSpeed;
    public float rotateYSpeed;
    public float rotateFollowYSpeed;
    public float smoothTime = 0.1f;
    private bool _canRotateByCamJoystick;
    private bool _canRotateByPlayerJoystick;
    private float xVelocity;
    private float yVelocity;
    private bool hasMoveCam;
    private int movingFingerId = -1;
    private Touch touch1;
    private Touch touch2;

    protected override void OnSetup()
    {
        base.OnSetup();
        if (Data.CameraJoystick != null) Data.CameraJoystick.PointerEvent += CameraJoystick_OnPointerEvent;
        FloatingJoystick? move = Data.PlayerController?.GamePlayController.MoveJoystick;
        if (move != null) move.PointerEvent += PlayerJoystick_OnPointerEvent;
    }

    protected override void OnValidate() => freeLookCamera = transform.root.GetComponentInChildren<FollowCameraRig>();

    public void CameraJoystick_OnPointerEvent(PointerEventData data, bool value)
    {
        _canRotateByCamJoystick = value;
        if (!value)
        {
            hasMoveCam = false;
            movingFingerId = -1;
        }
        touch1 = default;
        touch2 = default;
    }

    public void PlayerJoystick_OnPointerEvent(PointerEventData data, bool value)
    {
        _canRotateByPlayerJoystick = value;
        touch1 = default;
        touch2 = default;
    }

    protected override void Update()
    {
        if (freeLookCamera == null) return;
        int count = Input.touchCount;
        if (count == 2)
        {
            touch1 = Input.GetTouch(0);
            touch2 = Input.GetTouch(1);
        }
        if (!_canRotateByCamJoystick)
        {
            Player? player = Data.PlayerController?.Player;
            FloatingJoystick? move = Data.PlayerController?.GamePlayController.MoveJoystick;
            if (_canRotateByPlayerJoystick && move != null && (player == null || !player.Climb.IsClimmbing))
                freeLookCamera.XAxis.Value += move.Horizontal * rotateFollowYSpeed * Time.deltaTime;
            return;
        }
        if (count == 2) OrbitByChosenFinger();
        else if (count == 1) RotateCamera(Input.GetTouch(0).deltaPosition);
    }

    private void OrbitByChosenFinger()
    {
        if (!hasMoveCam)
        {
            if (touch1.phase != TouchPhase.Began && touch2.phase != TouchPhase.Began) return;
            int half = Screen.width / 2;
            if (touch1.position.x > half) movingFingerId = touch1.fingerId;
            else if (touch2.position.x > half) movingFingerId = touch2.fingerId;
            else return;
            hasMoveCam = true;
        }
        Touch? finger = null;
        for (int i = 0; i < Input.touchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.fingerId != movingFingerId) continue;
            finger = touch;
            break;
        }
        if (finger is not { } moving) return;
        if (moving.phase == TouchPhase.Moved) RotateCamera(moving.deltaPosition);
        if (Ended(moving) || Ended(touch1) || Ended(touch2))
        {
            movingFingerId = -1;
            hasMoveCam = false;
        }
    }

    private static bool Ended(Touch touch) => touch.phase is TouchPhase.Ended or TouchPhase.Canceled;

    private void RotateCamera(Vector2 delta)
    {
        FollowCameraRig rig = freeLookCamera!;
        float dt = Time.deltaTime;
        float x = rig.XAxis.Value;
        float y = rig.YAxis.Value;
        float targetY = Mathf.Clamp(y - rotateYSpeed * delta.y * dt, 0f, MaxVerticalAxis);
        rig.YAxis.Value = Mathf.SmoothDamp(y, targetY, ref yVelocity, smoothTime, float.PositiveInfinity, dt);
        float targetX = x + delta.x * rotateXSpeed * dt;
        rig.XAxis.Value = Mathf.SmoothDamp(rig.XAxis.Value, targetX, ref xVelocity, smoothTime, float.PositiveInfinity, dt);
    }
}
