namespace Velocrant.Engine;

/// <summary>
/// The event an immediate-mode GUI pass handles. Positions are GUI pixels: from the top-left corner of the
/// screen, y down. A control that handles the event uses it up, so controls after it see <see cref="EventType.Used"/>.
/// </summary>
public sealed class Event
{
    public Event()
    {
    }

    public Event(Event other)
    {
        type = other.type;
        mousePosition = other.mousePosition;
        delta = other.delta;
        button = other.button;
        keyCode = other.keyCode;
    }

    /// <summary>The event being handled; set only while OnGUI runs.</summary>
    public static Event? current { get; internal set; }

    public EventType type { get; set; }

    public Vector2 mousePosition { get; set; }

    public Vector2 delta { get; set; }

    public int button { get; set; }

    public KeyCode keyCode { get; set; }

    public bool isMouse => type is EventType.MouseDown or EventType.MouseUp or EventType.MouseMove or EventType.MouseDrag;

    public bool isKey => type is EventType.KeyDown or EventType.KeyUp;

    public void Use()
    {
        if (type is not (EventType.Repaint or EventType.Layout)) type = EventType.Used;
    }

    public override string ToString() => $"Event:{type} at {mousePosition}";
}
