namespace Velocrant.Engine;

/// <summary>
/// Turns the fingers (the mouse buttons stand in for them) and the mouse into pointer events on UI graphics: enter
/// and exit as a pointer comes over and leaves an object and its parents, down and up on press and release, click
/// when a press ends over the object that took it, begin-drag, drag and end-drag once a press has moved past the
/// drag threshold (a drag ends any click), and scroll for the wheel. Events go to the top-most graphic under the
/// pointer and up its parents to the first object that handles them. It runs early in the frame's Update.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class EventSystem : Behaviour
{
    /// <summary>The id of the mouse pointer, which hovers while no finger is down.</summary>
    public const int MousePointerId = -1;

    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<int> _gone = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly HashSet<int> _seen = new();

    [EditorField] private int _pixelDragThreshold = 10;

    private GameObject? _selected;

    static EventSystem() => EngineLoop.WorldReset += () => current = null;

    /// <summary>The enabled event system; the last one enabled wins.</summary>
    public static EventSystem? current { get; private set; }

    /// <summary>How far, in pixels, a press moves before it becomes a drag.</summary>
    public int pixelDragThreshold
    {
        get => _pixelDragThreshold;
        set => _pixelDragThreshold = Math.Max(0, value);
    }

    public GameObject? currentSelectedGameObject => _selected ? _selected : null;

    /// <summary>Sets the selected object (what a press selected last); no navigation follows from it.</summary>
    public void SetSelectedGameObject(GameObject? selected) => _selected = selected;

    /// <summary>Whether the mouse or any finger is over a UI graphic right now.</summary>
    public bool IsPointerOverGameObject()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            if (IsPointerOverGameObject(Input.GetTouch(i).fingerId)) return true;
        }
        return IsPointerOverGameObject(MousePointerId);
    }

    /// <summary>Whether that finger (or the mouse, for -1) is over a UI graphic right now, tested at its current position.</summary>
    public bool IsPointerOverGameObject(int pointerId)
    {
        Vector2? at = null;
        if (pointerId == MousePointerId) at = Input.mousePosition;
        else
        {
            for (int i = 0; i < Input.touchCount; i++)
            {
                Touch t = Input.GetTouch(i);
                if (t.fingerId == pointerId) at = t.position;
            }
        }
        if (at is not { } point) return false;
        UIRaycast.RaycastAll(point, _hits);
        return _hits.Count > 0;
    }

    /// <summary>Every UI graphic under the pointer's position, top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults) =>
        UIRaycast.RaycastAll(eventData.position, raycastResults);

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        foreach (PointerEventData data in _pointers.Values) Release(data);
        _pointers.Clear();
        if (current == this) current = null;
    }

    protected override void Update()
    {
        if (current != this) return;
        _seen.Clear();
        for (int i = 0; i < Input.touchCount; i++) ProcessTouch(Input.GetTouch(i));
        _gone.Clear();
        foreach ((int id, PointerEventData data) in _pointers)
        {
            if (id != MousePointerId && !_seen.Contains(id)) _gone.Add(id);
        }
        foreach (int id in _gone)
        {
            Release(_pointers[id]);
            _pointers.Remove(id);
        }
        ProcessMouse(Input.touchCount == 0);
    }

    private PointerEventData Pointer(int id, Vector2 position, out bool created)
    {
        created = !_pointers.TryGetValue(id, out PointerEventData? data);
        if (data is null)
        {
            data = new PointerEventData(this) { pointerId = id, position = position };
            _pointers[id] = data;
        }
        data.Reset();
        return data;
    }

    private void ProcessTouch(Touch touch)
    {
        _seen.Add(touch.fingerId);
        PointerEventData data = Pointer(touch.fingerId, touch.position, out bool created);
        bool pressed = touch.phase == TouchPhase.Began || created;
        bool released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        data.delta = pressed ? Vector2.zero : touch.position - data.position;
        data.position = touch.position;
        data.scrollDelta = Vector2.zero;
        data.button = PointerEventData.InputButton.Left;
        data.pointerCurrentRaycast = TopHit(data.position);
        if (pressed) Press(data);
        if (released)
        {
            Release(data);
            _pointers.Remove(touch.fingerId);
            _seen.Remove(touch.fingerId);
            return;
        }
        if (!pressed)
        {
            HandlePointerExitAndEnter(data, data.pointerCurrentRaycast.gameObject);
            Drag(data);
        }
    }

    private void ProcessMouse(bool hovering)
    {
        PointerEventData data = Pointer(MousePointerId, Input.mousePosition, out _);
        if (!hovering)
        {
            HandlePointerExitAndEnter(data, null);
            return;
        }
        Vector2 position = Input.mousePosition;
        data.delta = position - data.position;
        data.position = position;
        data.scrollDelta = Input.mouseScrollDelta;
        data.pointerCurrentRaycast = TopHit(position);
        HandlePointerExitAndEnter(data, data.pointerCurrentRaycast.gameObject);
        if (data.IsScrolling()) ExecuteEvents.ExecuteHierarchy(data.pointerCurrentRaycast.gameObject, data, ExecuteEvents.scrollHandler);
    }

    private RaycastResult TopHit(Vector2 position)
    {
        UIRaycast.RaycastAll(position, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    private void Press(PointerEventData data)
    {
        GameObject? over = data.pointerCurrentRaycast.gameObject;
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        HandlePointerExitAndEnter(data, over);
        GameObject? pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        data.clickCount = pressed is not null && pressed == data.lastPress && now - data.clickTime < 0.3f ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.lastPress = pressed;
        data.rawPointerPress = over;
        if (pressed is not null) _selected = pressed;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    private void Drag(PointerEventData data)
    {
        if (data.pointerDrag is null || !data.IsPointerMoving()) return;
        if (!data.dragging && (!data.useDragThreshold || (data.position - data.pressPosition).sqrMagnitude >= (float)_pixelDragThreshold * _pixelDragThreshold))
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        if (!data.dragging) return;
        if (data.pointerPress != data.pointerDrag && data.pointerPress is not null)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    /// <summary>The end of a press: up, then click when it ends over what took it, then the end of a drag; a finger also leaves.</summary>
    private void Release(PointerEventData data)
    {
        GameObject? over = data.pointerCurrentRaycast.gameObject;
        if (data.pointerPress is not null) ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        }
        if (data.pointerDrag is not null && data.dragging) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        if (data.pointerId != MousePointerId) HandlePointerExitAndEnter(data, null);
    }

    private static void HandlePointerExitAndEnter(PointerEventData data, GameObject? target)
    {
        if (target is not null && !target) target = null;
        if (target is null || data.pointerEnter is null)
        {
            foreach (GameObject h in data.hovered.ToArray()) ExecuteEvents.Execute(h, data, ExecuteEvents.pointerExitHandler);
            data.hovered.Clear();
            if (target is null)
            {
                data.pointerEnter = null;
                return;
            }
        }
        if (data.pointerEnter == target) return;
        GameObject? common = CommonRoot(data.pointerEnter, target);
        if (data.pointerEnter is not null)
        {
            for (Transform? t = data.pointerEnter.transform; t is not null; t = t.parent)
            {
                if (common is not null && t.gameObject == common) break;
                ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.gameObject);
            }
        }
        data.pointerEnter = target;
        for (Transform? t = target.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.gameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (Transform? t = a.transform; t is not null; t = t.parent)
        {
            if (b.transform.IsChildOf(t)) return t.gameObject;
        }
        return null;
    }
}
