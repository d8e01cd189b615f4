namespace Quorvanta;

/// <summary>Raises the 2D trigger contacts of its object as editor-bound events with the other collider.</summary>
public class EventCatcherTrigger2D : Behaviour
{
    public TriggerEvent2D onTriggerEnter2D = new();
    public TriggerEvent2D onTriggerStay2D = new();
    public TriggerEvent2D onTriggerExit2D = new();

    protected override void OnTriggerEnter2D(Collider2D other) => onTriggerEnter2D?.Invoke(other);

    protected override void OnTriggerStay2D(Collider2D other) => onTriggerStay2D?.Invoke(other);

    protected override void OnTriggerExit2D(Collider2D other) => onTriggerExit2D?.Invoke(other);

    [Serializable]
    public class TriggerEvent2D : EditorEvent<Collider2D>
    {
    }
}
