namespace Quorvanta;

/// <summary>Raises the 2D collision contacts of its object as editor-bound events with the engine's contact record.</summary>
public class EventCatcherCollision2D : Behaviour
{
    public CollisionEvent2D onCollisionEnter2D = new();
    public CollisionEvent2D onCollisionStay2D = new();
    public CollisionEvent2D onCollisionExit2D = new();

    protected override void OnCollisionEnter2D(Collision2D collision) => onCollisionEnter2D?.Invoke(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => onCollisionStay2D?.Invoke(collision);

    protected override void OnCollisionExit2D(Collision2D collision) => onCollisionExit2D?.Invoke(collision);

    [Serializable]
    public class CollisionEvent2D : EditorEvent<Collision2D>
    {
    }
}
