namespace Quorvanta;

/// <summary>Forwards a bool, and fires the event of its truth.</summary>
public sealed class SimpleBoolTrigger : Behaviour
{
    [Serializable]
    public class ConfigEvents
    {
        public BoolEvent? onBool = new();
        public EditorEvent? onTrue = new();
        public EditorEvent? onFalse = new();
    }

    public ConfigEvents events = new();

    public void OnValue(bool b)
    {
        events.onBool?.Invoke(b);
        (b ? events.onTrue : events.onFalse)?.Invoke();
    }
}
