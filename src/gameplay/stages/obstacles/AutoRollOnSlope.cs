/// <summary>Rolls its ball down whatever slope it rests on: each physics step a torque about the axis across the downhill direction.</summary>
public class AutoRollOnSlope : Behaviour
{
    private const float ProbeRadius = 0.9f;
    private const float ProbeReach = 0.1f;
    private const float FlatSquared = 0.0001f;

    public float rollTorqueMultiplier = 1f;
    public Rigidbody? rb;
    public float radius;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        // The probe starts inside the ball's own collider, which the cast skips; triggers are no ground.
        if (!Physics.SphereCast(transform.position, radius * ProbeRadius, Vector3.down, out RaycastHit hit, radius + ProbeReach,
                Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return;
        Vector3 downhill = Vector3.ProjectOnPlane(Physics.gravity, hit.normal);
        if (downhill.sqrMagnitude <= FlatSquared) return;
        // Normal first: the other order turns the ball uphill.
        Vector3 axis = Vector3.Cross(hit.normal, downhill.normalized).normalized;
        rb.AddTorque(axis * (downhill.magnitude * rollTorqueMultiplier * rb.mass * radius), ForceMode.Force);
    }
}
