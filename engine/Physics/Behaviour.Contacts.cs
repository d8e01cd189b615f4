namespace Velocrant.Engine;

/// <summary>
/// The contact callbacks. After each physics step the engine sends them to every behaviour on both objects of a
/// contact, and on the objects of their rigid bodies; a callback that deactivates an object ends its contacts silently.
/// The 2D callbacks come from overlaps of 2D colliders (see <see cref="Contacts2D"/>).
/// </summary>
public abstract partial class Behaviour
{
    internal static readonly BehaviourCallback TriggerEnterCallback = new(nameof(OnTriggerEnter), typeof(Collider));
    internal static readonly BehaviourCallback TriggerStayCallback = new(nameof(OnTriggerStay), typeof(Collider));
    internal static readonly BehaviourCallback TriggerExitCallback = new(nameof(OnTriggerExit), typeof(Collider));
    internal static readonly BehaviourCallback CollisionEnterCallback = new(nameof(OnCollisionEnter), typeof(Collision));
    internal static readonly BehaviourCallback CollisionStayCallback = new(nameof(OnCollisionStay), typeof(Collision));
    internal static readonly BehaviourCallback CollisionExitCallback = new(nameof(OnCollisionExit), typeof(Collision));
    internal static readonly BehaviourCallback TriggerEnter2DCallback = new(nameof(OnTriggerEnter2D), typeof(Collider2D));
    internal static readonly BehaviourCallback TriggerStay2DCallback = new(nameof(OnTriggerStay2D), typeof(Collider2D));
    internal static readonly BehaviourCallback TriggerExit2DCallback = new(nameof(OnTriggerExit2D), typeof(Collider2D));
    internal static readonly BehaviourCallback CollisionEnter2DCallback = new(nameof(OnCollisionEnter2D), typeof(Collision2D));
    internal static readonly BehaviourCallback CollisionStay2DCallback = new(nameof(OnCollisionStay2D), typeof(Collision2D));
    internal static readonly BehaviourCallback CollisionExit2DCallback = new(nameof(OnCollisionExit2D), typeof(Collision2D));
    internal static readonly BehaviourCallback ControllerColliderHitCallback = new(nameof(OnControllerColliderHit), typeof(ControllerColliderHit));

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Sent to the behaviours of a <see cref="CharacterController"/>'s object for each collider a move ran into.</summary>
    protected virtual void OnControllerColliderHit(ControllerColliderHit hit)
    {
    }

    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    protected virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    protected virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    protected virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    internal void SendTriggerEnter(Collider other) => Guard(static (b, o) => b.OnTriggerEnter(o), other);

    internal void SendTriggerStay(Collider other) => Guard(static (b, o) => b.OnTriggerStay(o), other);

    internal void SendTriggerExit(Collider other) => Guard(static (b, o) => b.OnTriggerExit(o), other);

    internal void SendCollisionEnter(Collision collision) => Guard(static (b, c) => b.OnCollisionEnter(c), collision);

    internal void SendCollisionStay(Collision collision) => Guard(static (b, c) => b.OnCollisionStay(c), collision);

    internal void SendCollisionExit(Collision collision) => Guard(static (b, c) => b.OnCollisionExit(c), collision);

    internal void SendTriggerEnter2D(Collider2D other) => Guard(static (b, o) => b.OnTriggerEnter2D(o), other);

    internal void SendTriggerStay2D(Collider2D other) => Guard(static (b, o) => b.OnTriggerStay2D(o), other);

    internal void SendTriggerExit2D(Collider2D other) => Guard(static (b, o) => b.OnTriggerExit2D(o), other);

    internal void SendCollisionEnter2D(Collision2D collision) => Guard(static (b, c) => b.OnCollisionEnter2D(c), collision);

    internal void SendCollisionStay2D(Collision2D collision) => Guard(static (b, c) => b.OnCollisionStay2D(c), collision);

    internal void SendCollisionExit2D(Collision2D collision) => Guard(static (b, c) => b.OnCollisionExit2D(c), collision);

    internal void SendControllerColliderHit(ControllerColliderHit hit)
    {
        if (Overrides(ControllerColliderHitCallback)) Guard(static (b, h) => b.OnControllerColliderHit(h), hit);
    }
}
