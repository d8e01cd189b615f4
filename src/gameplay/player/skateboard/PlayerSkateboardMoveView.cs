/*
 * Drives the skateboard by splitting the work between the two update loops: Update reads the stick
 * or keys into _joyInput and Data.IsMove and turns the board, and FixedUpdate pushes the body
 * along its facing. Collision handlers choose the push by the collider's tag and write the
 * matching limit to Data.MaxSpeed, which the jump view also obeys. A fly slope keeps pushing
 * without input until its tween ends. Death stops both loops and makes the body kinematic until
 * revival.
 */
using Quorvanta;

namespace Brenmark;

/// <summary>
/// The skateboard: a rigid body pushed along the board's facing by a force that is also its speed limit. Slopes,
/// fly slopes and flat ground change the push; the rider turns the board toward the camera-relative stick.
/// </summary>
public class PlayerSkateboardMoveView : View<PlayerMove>
{
    private const float StandingSpeed = 0.2f;
    private const float SlopeAtLimitShare = 0.75f;
    private const float FlySlopeHold = 1f;
    private const float FlySlopeEase = 2f;
    /// <summary>
    /// Compared with squared lengths, so 0.001 stands for a stick deflection of about 0.032.
    /// </summary>
    private const float KeyboardThreshold = 0.001f;

    public Transform? rotateTarget;
    public Rigidbody? rb;
    public ParticleSystem? smokeFx;
    public float deadzone = 0.1f;
    public float normalForwardForce = 10f;
    public float flySlopeForwardForce = 10f;
    public float slopeForwardForce = 10f;
    public float turnSpeed = 10f;
    private Vector2 _joyInput;
    /// <summary>
    /// Surface contacts set this together with Data.MaxSpeed, but the fly-slope tween eases only
    /// this value; the limit drops when the tween completes.
    /// </summary>
    private float _forwardForce = 10f;
    private bool _onSurface;
    private bool _onFlyingSlope;
    public Vector3 surfaceNormal;
    private Tween? _flySlopeEase;

    private Player Player => Data.Player;

    private Transform? _cam => Player.Camera == null ? null : Player.Camera.transform;

    private float Speed => rb == null ? 0f : rb.velocity.magnitude;

    /// <summary>The push applied now.</summary>
    public float ForwardForce => _forwardForce;

    public bool OnFlyingSlope => _onFlyingSlope;

    /// <summary>On a slope or the ground; a display may read it, the push does not.</summary>
    public bool OnSurface => _onSurface;

    /// <summary>
    /// Horizontal speed only, so jumping and falling do not count. A velocity of (3, 7, 4) with a
    /// fly-slope push of 10 gives 5 / 10 = 0.5, which CurrentSpeed scales to 50.
    /// </summary>
    public float RPMSpeed
    {
        get
        {
            Vector3 v = rb == null ? Vector3.zero : rb.velocity;
            return Mathf.Sqrt(v.x * v.x + v.z * v.z) / flySlopeForwardForce;
        }
    }

    /// <summary>The speed as a percentage of the fly-slope push, for a speed display bound to the view.</summary>
    public double CurrentSpeed => KiloFormatter.ToRoundValue(RPMSpeed * 100f);

    protected override void OnSetup()
    {
        base.OnSetup();
        _forwardForce = normalForwardForce;
        Data.MaxSpeed = normalForwardForce;
        FloatingJoystick? joystick = Data.Joystick;
        if (joystick != null)
        {
            joystick.PointerEvent += Joystick_PointerEvent;
            joystick.PointerDragEvent += Joystick_PointerDragEvent;
        }
        Player.Collision.OnEnterCollision += Collision_OnEnterCollision;
        Player.Collision.OnStayCollision += Collision_OnStayCollision;
        Player.Collision.OnExitCollision += Collision_OnExitCollision;
        Player.Died.OnPlayerDied += Died_OnPlayerDied;
        Player.Died.OnPlayerRevived += Died_OnPlayerRevived;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        FloatingJoystick? joystick = Data.Joystick;
        if (joystick != null)
        {
            joystick.PointerEvent -= Joystick_PointerEvent;
            joystick.PointerDragEvent -= Joystick_PointerDragEvent;
        }
        Player.Collision.OnEnterCollision -= Collision_OnEnterCollision;
        Player.Collision.OnStayCollision -= Collision_OnStayCollision;
        Player.Collision.OnExitCollision -= Collision_OnExitCollision;
        Player.Died.OnPlayerDied -= Died_OnPlayerDied;
        Player.Died.OnPlayerRevived -= Died_OnPlayerRevived;
        // A running tween would go on writing _forwardForce and later Data.MaxSpeed after the view
        // is torn down.
        _flySlopeEase?.Kill();
    }

    protected override void OnDestroy() => Teardown();

    protected override void Update()
    {
        if (Player.Died.IsDead) return;
        ReadInput();
        if (Data.IsMove) Turn();
        // Near the top of a jump the speed can fall this low too, so IsJumping keeps Idle from
        // replacing the jump animation.
        if (Speed <= StandingSpeed && !Player.Jump.IsJumping) SetState(AnimationState.Idle);
        if (Speed > 0f) TriggerChangedAll();
    }

    protected override void FixedUpdate()
    {
        if (!Player.Died.IsDead) Propel();
    }

    private void ReadInput()
    {
        FloatingJoystick? joystick = Data.Joystick;
        _joyInput = joystick == null ? Vector2.zero : new Vector2(joystick.Horizontal, joystick.Vertical);
        bool stickIdle = _joyInput.sqrMagnitude < KeyboardThreshold;
        if (stickIdle)
        {
            var keys = new Vector2(Key(KeyCode.D) - Key(KeyCode.A), Key(KeyCode.W) - Key(KeyCode.S));
            // W and D together give (1, 1), which is scaled to about (0.71, 0.71) so a diagonal is
            // no stronger than a single key. Opposite keys cancel to zero.
            _joyInput = keys.sqrMagnitude > 1f ? keys.normalized : keys;
        }
        // While the stick steers, the HUD's jump button takes Space, so the key raises one jump, not two.
        if (Input.GetKeyDown(KeyCode.Space) && stickIdle) Player.Jump.InvokeOnPlayerJump();
        // Rewritten each living frame, so it overrides what the pointer handler set. With a
        // deadzone of 0.1, a stick at 0.05 is not idle enough for the keys to be read, yet too
        // weak to count as moving.
        Data.IsMove = _joyInput.sqrMagnitude > deadzone * deadzone;
        // On the desktop held keys push the stick without a finger's drag: they show the ride the same way.
        if (PlayerMoveView.AnySteeringKey()) Joystick_PointerDragEvent(null!);
    }

    private void Turn()
    {
        if (rotateTarget == null || _joyInput.sqrMagnitude < deadzone * deadzone) return;
        Transform? cam = _cam;
        // Without a camera the world axes serve. Flattening removes the camera's pitch, so looking
        // down does not weaken the forward part of the steering.
        Vector3 f = cam == null ? Vector3.forward : Flat(cam.forward);
        Vector3 r = cam == null ? Vector3.right : Flat(cam.right);
        Vector3 desired = f * _joyInput.y + r * _joyInput.x;
        if (desired.sqrMagnitude < KeyboardThreshold) return;
        // Yaw measured from +Z toward +X: straight ahead gives 0 degrees, right gives 90.
        float target = Mathf.Atan2(desired.x, desired.z) * Mathf.Rad2Deg;
        Vector3 euler = rotateTarget.localEulerAngles;
        // The share of the remaining angle turned this frame: turnSpeed 10 at 0.02 s gives 0.2, so
        // 18 of 90 degrees. The clamp makes a long frame stop at the target.
        float t = Mathf.Clamp(turnSpeed * Time.deltaTime, 0f, 1f);
        // LerpAngle takes the short way round, so 350 to 10 turns 20 degrees, not 340. X and z are
        // kept, since PlayerSkateboardAutoBalancingView tilts its target on those axes and keeps y
        // in turn.
        rotateTarget.localEulerAngles = new Vector3(euler.x, Mathf.LerpAngle(euler.y, target, t), euler.z);
    }

    private void Propel()
    {
        // On a fly slope the push goes on without input; elsewhere a released stick lets the board
        // coast.
        if ((!Data.IsMove && !_onFlyingSlope) || rb == null || rotateTarget == null) return;
        BoardPhysics.AddForceHeldTo(rb, rotateTarget.forward * _forwardForce, ForceMode.Force, Data.MaxSpeed);
    }

    private void Collision_OnEnterCollision(Collision collision, Transform source)
    {
        if (collision.collider.CompareTag(TagName.SlopeTag))
        {
            OnSlope(collision);
        }
        else if (collision.collider.CompareTag(TagName.FlySlopeTag))
        {
            OnFlySlope();
        }
        else if (collision.collider.CompareTag(TagName.GroundTag))
        {
            _onSurface = true;
            // The doubled push is the landing's kick: it lasts the one step run here.
            _forwardForce = 2f * normalForwardForce;
            Data.MaxSpeed = normalForwardForce;
            Propel();
            _forwardForce = normalForwardForce;
        }
    }

    private void Collision_OnStayCollision(Collision collision, Transform source)
    {
        if (collision.collider.CompareTag(TagName.SlopeTag)) OnSlope(collision);
    }

    private void Collision_OnExitCollision(Collision collision, Transform source)
    {
        if (collision.collider.CompareTag(TagName.GroundTag)) _onSurface = false;
    }

    private void OnSlope(Collision collision)
    {
        _onSurface = true;
        if (collision.contactCount > 0) surfaceNormal = collision.GetContact(0).normal;
        // Re-evaluated at each slope contact. With slopeForwardForce 10 and a limit of 10,
        // arriving at speed 10 lowers push and limit to 7.5; once the speed is below 7.5, the next
        // contact restores 10.
        float force = Speed >= Data.MaxSpeed ? slopeForwardForce * SlopeAtLimitShare : slopeForwardForce;
        _forwardForce = force;
        Data.MaxSpeed = force;
    }

    private void OnFlySlope()
    {
        _onSurface = true;
        _onFlyingSlope = true;
        Player.Jump.InvokeOnPlayerHighJump();
        _forwardForce = flySlopeForwardForce;
        Data.MaxSpeed = flySlopeForwardForce;
        // A second fly slope restarts the hold; two live tweens would both write _forwardForce,
        // and the older would end the ride early.
        _flySlopeEase?.Kill();
        // With a fly-slope push of 20 and a normal push of 10, the push stays at 20 for 1 s, then
        // eases to 10 over 2 s. EndFlySlope therefore runs about 3 s after the contact.
        _flySlopeEase = Tweening.To(() => _forwardForce, v => _forwardForce = v, normalForwardForce, FlySlopeEase)
            .SetDelay(FlySlopeHold)
            .OnComplete(EndFlySlope);
    }

    private void EndFlySlope()
    {
        _onFlyingSlope = false;
        _forwardForce = normalForwardForce;
        Data.MaxSpeed = normalForwardForce;
        _flySlopeEase = null;
    }

    private void Died_OnPlayerDied()
    {
        _onFlyingSlope = false;
        // Update no longer reads input while the player is dead, so the last value would otherwise
        // stay set.
        Data.IsMove = false;
        if (rb != null) rb.isKinematic = true;
    }

    private void Died_OnPlayerRevived()
    {
        _forwardForce = normalForwardForce;
        // Gives the body back to the physics forces that the kinematic state set at death had shut
        // out.
        if (rb != null) rb.isKinematic = false;
    }

    private void Joystick_PointerEvent(PointerEventData data, bool isDown)
    {
        // Presses and releases in the air or after death change neither the smoke nor the
        // animation.
        if (Player.Died.IsDead || !Player.Jump.IsGround() || Player.Jump.IsJumping) return;
        Data.IsMove = isDown;
        // Activated before Play, because a particle system on an inactive object does not play.
        if (smokeFx != null) smokeFx.gameObject.SetActive(Data.IsMove);
        if (isDown)
        {
            if (smokeFx != null) smokeFx.Play();
            return;
        }
        if (smokeFx != null) smokeFx.Stop();
        if (Speed == 0f) SetState(AnimationState.Idle);
    }

    private void Joystick_PointerDragEvent(PointerEventData data)
    {
        // The event data is not read, which is why ReadInput can pass null; the state comes from
        // _joyInput, so that must be filled first.
        if (Player.Died.IsDead || !Data.IsMove || !Player.Jump.IsGround()) return;
        SetState(_joyInput.magnitude < deadzone ? AnimationState.Idle : AnimationState.Run);
    }

    private void SetState(AnimationState state) => Player.Animation.ChangeAnimationState(state, 1f);

    private static Vector3 Flat(Vector3 axis) => PlayerMoveView.Normalised(new Vector3(axis.x, 0f, axis.z));

    private static float Key(KeyCode key) => Input.GetKey(key) ? 1f : 0f;
}
