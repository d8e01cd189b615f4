/// <summary>
/// A fan blowing across its zone: a player standing on the ground inside is pushed along the wind every frame,
/// harder when walking against or across it, and a gust at or above the threshold knocks the player back.
/// A stage zone by kind only: it drains nothing and plays no music.
/// </summary>
public class FanShark : StageController
{
    private const float JoystickDeflection = 0.1f;
    private const float AgainstWind = 0.7f;
    private const float AcrossWind = 0.3f;

    public float windForce = 5f;
    public Vector3 windDirection = new(0f, 0f, -1f);
    public bool useLocalDirection = true;
    public float againstWindPenalty = 0.7f;
    public float sideWindPenalty = 0.9f;
    public bool varyWindStrength = true;
    public float windNoiseScale = 1f;
    public float windNoiseAmount = 0.3f;
    public bool enableKnockback = true;
    public float knockbackForce = 10f;
    public float knockbackDuration = 0.3f;
    public float knockbackCooldown = 1f;
    public float knockbackThreshold = 8f;
    /// <summary>Editor drawing only; the game draws no wind rays.</summary>
    public bool showDebugRays = true;
    public Transform? fanTransform;

    private bool isPlayerInWind;
    private CharacterController? playerController;
    private PlayerMoveView? playerMoveView;
    private Vector3 currentWindVelocity;
    private float lastKnockbackTime = float.NegativeInfinity;

    public Vector3 CurrentWindVelocity => currentWindVelocity;

    public void SetWindForce(float newForce) => windForce = newForce;

    public void SetWindDirection(Vector3 newDirection) => windDirection = newDirection;

    public void SetKnockbackSettings(float force, float duration, float cooldown, float threshold)
    {
        knockbackForce = force;
        knockbackDuration = duration;
        knockbackCooldown = cooldown;
        knockbackThreshold = threshold;
    }

    public bool IsPlayerInWind() => isPlayerInWind;

    /// <summary>A knockback of exactly <see cref="knockbackForce"/>, past the cooldown and the knocked-back test.</summary>
    public void ForceKnockback()
    {
        if (CanAffectPlayer()) Knockback(knockbackThreshold);
    }

    protected override void Start()
    {
        Collider? zone = GetComponent<Collider>();
        if (zone != null) zone.isTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        Transform? root = other.transform.parent;
        playerController = root == null ? null : root.GetComponentInChildren<CharacterController>();
        playerMoveView = root == null ? null : root.GetComponentInChildren<PlayerMoveView>();
        if (playerController != null)
        {
            isPlayerInWind = true;
            Debug.Log("Player entered wind zone");
        }
        if (playerController == null || playerMoveView == null) Debug.LogError("Player not get component in wind zone", this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        isPlayerInWind = false;
        playerController = null;
        playerMoveView = null;
        Debug.Log("Player exited wind zone");
    }

    protected override void Update()
    {
        if (!isPlayerInWind || !CanAffectPlayer()) return;
        Vector3 direction = WorldWindDirection();
        float strength = WindStrength();
        if (enableKnockback && strength >= knockbackThreshold && Time.time - lastKnockbackTime >= knockbackCooldown && !playerMoveView!.IsKnockedBack())
        {
            Knockback(strength);
            return;
        }
        if (playerMoveView!.IsKnockedBack()) return;
        currentWindVelocity = direction * strength;
        Vector3 walking = WalkingDirection();
        if (walking != Vector3.zero)
        {
            float d = Vector3.Dot(walking, -direction);
            if (d > AgainstWind) currentWindVelocity *= 1f + d * (1f - againstWindPenalty);
            else if (Mathf.Abs(d) < AcrossWind) currentWindVelocity *= 1f + (1f - sideWindPenalty) * 0.5f;
        }
        float dt = Time.deltaTime;
        playerController!.Move(new Vector3(currentWindVelocity.x * dt, 0f, currentWindVelocity.z * dt));
    }

    private bool CanAffectPlayer() =>
        playerController != null && playerMoveView != null && !playerMoveView.Data.Player.Died.IsDead && playerController.isGrounded;

    private Vector3 WorldWindDirection()
    {
        Vector3 direction = PlayerMoveView.Normalised(windDirection);
        return useLocalDirection ? transform.TransformDirection(direction) : direction;
    }

    private float WindStrength()
    {
        if (!varyWindStrength) return windForce;
        float noise = Mathf.PerlinNoise(Time.time * windNoiseScale, 0f);
        return windForce * (1f + (noise - 0.5f) * windNoiseAmount);
    }

    /// <summary>Where the player steers, camera-relative; zero while standing or inside the stick's small deflection.</summary>
    private Vector3 WalkingDirection()
    {
        PlayerMove move = playerMoveView!.Data;
        FloatingJoystick? joystick = move.Joystick;
        if (!move.IsMove || joystick == null) return Vector3.zero;
        var input = new Vector2(joystick.Horizontal, joystick.Vertical);
        Camera? camera = move.Player.Camera;
        if (input.magnitude < JoystickDeflection || camera == null) return Vector3.zero;
        Vector3 forward = Flat(camera.transform.forward);
        Vector3 right = Flat(camera.transform.right);
        return PlayerMoveView.Normalised(forward * input.y + right * input.x);
    }

    private void Knockback(float strength)
    {
        Vector3 direction = WorldWindDirection();
        float ratio = (strength - knockbackThreshold) / knockbackThreshold;
        float force = knockbackForce * (1f + Mathf.Clamp01(ratio));
        playerMoveView!.ApplyKnockback(direction, force, knockbackDuration);
        lastKnockbackTime = Time.time;
        Debug.Log(string.Format("Knockback triggered! Wind Strength: {0}, Knockback Force: {1}", strength, force));
    }

    private static Vector3 Flat(Vector3 axis) => PlayerMoveView.Normalised(new Vector3(axis.x, 0f, axis.z));
}
