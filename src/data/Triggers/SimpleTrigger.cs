namespace Quorvanta;

/// <summary>Forwards a value to the event of its kind; with <see cref="triggerDefaultOnAnyValue"/> it also fires the plain event.</summary>
public sealed class SimpleTrigger : Behaviour
{
    [Serializable]
    public class ConfigEvents
    {
        public EditorEvent? onTrigger = new();
        public ObjectEvent? onObject = new();
        public BoolEvent? onBool = new();
        public IntEvent? onInt = new();
        public LongEvent? onLong = new();
        public StringEvent? onString = new();
        public FloatEvent? onFloat = new();
        public DoubleEvent? onDouble = new();
        public ColorEvent? onColor = new();
        public Vector2Event? onVector2 = new();
        public Vector3Event? onVector3 = new();
    }

    public bool triggerDefaultOnAnyValue;
    public ConfigEvents events = new();

    public ConfigEvents Events => events;

    public void Trigger() => events.onTrigger?.Invoke();

    public void Trigger_(object? ignored) => Trigger();

    public void Trigger_Object(EngineObject? value) => Raise(events.onObject, value);

    public void Trigger_Int(int value) => Raise(events.onInt, value);

    public void Trigger_Long(long value) => Raise(events.onLong, value);

    public void Trigger_Float(float value) => Raise(events.onFloat, value);

    public void Trigger_Double(double value) => Raise(events.onDouble, value);

    public void Trigger_String(string? value) => Raise(events.onString, value);

    public void Trigger_Bool(bool value) => Raise(events.onBool, value);

    public void Trigger_Color(Color value) => Raise(events.onColor, value);

    public void Trigger_Vector3(Vector3 value) => Raise(events.onVector3, value);

    public void Trigger_Vector2(Vector2 value) => Raise(events.onVector2, value);

    /// <summary>The typed trigger for the value's run-time type; any other kind, and none, fires the plain event alone.</summary>
    public void Trigger_Auto(object? value)
    {
        switch (value)
        {
            case EngineObject o: Trigger_Object(o); break;
            case int i: Trigger_Int(i); break;
            case long l: Trigger_Long(l); break;
            case float f: Trigger_Float(f); break;
            case double d: Trigger_Double(d); break;
            case string s: Trigger_String(s); break;
            case bool b: Trigger_Bool(b); break;
            case Color c: Trigger_Color(c); break;
            case Vector3 v3: Trigger_Vector3(v3); break;
            case Vector2 v2: Trigger_Vector2(v2); break;
            default: Trigger(); break;
        }
    }

    public void AfterValueTrigger()
    {
        if (triggerDefaultOnAnyValue) Trigger();
    }

    private void Raise<T>(EditorEvent<T>? evt, T value)
    {
        evt?.Invoke(value);
        AfterValueTrigger();
    }
}
