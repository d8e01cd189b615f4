namespace Quorvanta;

/// <summary>Raises the 3D collision contacts of its object as editor-bound events with the engine's contact record.</summary>
public class EventCatcherCollision : Behaviour
{
    public CollisionEvent onCollisionEnter = new();
    public CollisionEvent onCollisionStay = new();
    public CollisionEvent onCollisionExit = new();

    protected override void OnCollisionEnter(Collision collision) => onCollisionEnter?.Invoke(collision);

    protected override void OnCollisionStay(Collision collision) => onCollisionStay?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => onCollisionExit?.Invoke(collision);

    [Serializable]
    public class CollisionEvent : EditorEvent<Collision>
    {
    }
}
