namespace Velocrant.Engine;

/// <summary>
/// One pointer (a finger, or the mouse while no finger is down) as the event system follows it: where it is and
/// was pressed, what it is over, what it pressed and drags, and whether a release still counts as a click.
/// </summary>
public sealed class PointerEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public PointerEventData(EventSystem? eventSystem)
    {
        this.eventSystem = eventSystem;
    }

    public EventSystem? eventSystem { get; }

    /// <summary>The finger id, or -1 for the mouse.</summary>
    public int pointerId { get; set; }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    public Vector2 scrollDelta { get; set; }

    public InputButton button { get; set; }

    public GameObject? pointerEnter { get; set; }

    /// <summary>The object that took the press (a down or click handler).</summary>
    public GameObject? pointerPress { get; set; }

    public GameObject? lastPress { get; set; }

    /// <summary>The object under the pointer when it was pressed, handler or not.</summary>
    public GameObject? rawPointerPress { get; set; }

    public GameObject? pointerDrag { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The objects entered, from the innermost out.</summary>
    public List<GameObject> hovered { get; } = new();

    public bool eligibleForClick { get; set; }

    public int clickCount { get; set; }

    public float clickTime { get; set; }

    public bool useDragThreshold { get; set; } = true;

    public bool dragging { get; set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    public Camera? enterEventCamera => EventCamera(pointerCurrentRaycast.gameObject);

    public Camera? pressEventCamera => EventCamera(pointerPressRaycast.gameObject);

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;

    public void Use() => used = true;

    internal void Reset() => used = false;

    private static Camera? EventCamera(GameObject? go) =>
        go is not null && go.GetComponentInParent<Canvas>() is { } canvas ? canvas.eventCamera : null;

    public override string ToString() => $"Pointer {pointerId} at {position} over {pointerEnter?.name ?? "nothing"}";
}
