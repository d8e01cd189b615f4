namespace Quorvanta;

/// <summary>Raises the 3D trigger contacts of its object as editor-bound events with the other collider.</summary>
public class EventCatcherTrigger : Behaviour
{
    public TriggerEvent onTriggerEnter = new();
    public TriggerEvent onTriggerStay = new();
    public TriggerEvent onTriggerExit = new();

    protected override void OnTriggerEnter(Collider other) => onTriggerEnter?.Invoke(other);

    protected override void OnTriggerStay(Collider other) => onTriggerStay?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => onTriggerExit?.Invoke(other);

    [Serializable]
    public class TriggerEvent : EditorEvent<Collider>
    {
    }
}
