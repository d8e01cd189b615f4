namespace Quorvanta;

/// <summary>
/// Relays the contact callbacks of its object as events, so data classes and views elsewhere can react to
/// contacts. Each event passes the other side and this detector's own transform; an event nobody listens to is
/// not raised.
/// </summary>
public class CollisionDetector : Behaviour
{
    public event Action<Collision, Transform>? CollisionEnterCallback;

    public event Action<Collision, Transform>? CollisionExitCallback;

    public event Action<Collision, Transform>? CollisionStayCallback;

    public event Action<Collider, Transform>? TriggerEnterCallback;

    public event Action<Collider, Transform>? TriggerExitCallback;

    public event Action<Collider, Transform>? TriggerStayCallback;

    protected override void OnCollisionEnter(Collision collision) => CollisionEnterCallback?.Invoke(collision, transform);

    protected override void OnCollisionExit(Collision collision) => CollisionExitCallback?.Invoke(collision, transform);

    protected override void OnCollisionStay(Collision collision) => CollisionStayCallback?.Invoke(collision, transform);

    protected override void OnTriggerEnter(Collider other) => TriggerEnterCallback?.Invoke(other, transform);

    protected override void OnTriggerExit(Collider other) => TriggerExitCallback?.Invoke(other, transform);

    protected override void OnTriggerStay(Collider other) => TriggerStayCallback?.Invoke(other, transform);
}
