namespace Brenmark;

/// <summary>
/// Pushes on the board held to a speed limit. A force lands in the coming physics step, so the limit is put on the
/// velocity that step reaches, not on the velocity before it.
/// </summary>
internal static class BoardPhysics
{
    public static void AddForceHeldTo(Rigidbody body, Vector3 force, ForceMode mode, float maxSpeed)
    {
        body.AddForce(force, mode);
        Vector3 change = VelocityChange(body, force, mode);
        Vector3 reached = body.velocity + change;
        if (reached.magnitude > maxSpeed) body.velocity = reached.normalized * maxSpeed - change;
    }

    private static Vector3 VelocityChange(Rigidbody body, Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Acceleration => force * Time.fixedDeltaTime,
        ForceMode.Impulse => force / body.mass,
        ForceMode.VelocityChange => force,
        _ => force / body.mass * Time.fixedDeltaTime,
    };
}
