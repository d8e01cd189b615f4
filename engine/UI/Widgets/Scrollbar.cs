namespace Velocrant.Engine;

/// <summary>
/// A handle that slides along its track: the value (0 to 1) is where the handle is, the size (0 to 1) how much of
/// the track it covers. Dragging the handle sets the value; a scroll view keeps its scroll bars in step with it.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    [Serializable]
    public sealed class ScrollEvent : EditorEvent<float>
    {
    }

    [EditorField] private RectTransform? _handleRect;
    [EditorField] private Direction _direction;
    [EditorField] private float _value;
    [EditorField] private float _size = 0.2f;
    [EditorField] private int _numberOfSteps;
    [EditorField] private ScrollEvent _onValueChanged = new();

    private Vector2 _grabOffset;

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public Direction direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>0 to 1; snapped to the steps when there are two or more.</summary>
    public float value
    {
        get
        {
            float v = _value;
            if (_numberOfSteps > 1) v = MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
            return v;
        }
        set => Set(value, notify: true);
    }

    public float size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    public int numberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Clamp(value, 0, 11);
            Set(_value, notify: true);
        }
    }

    public ScrollEvent onValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new ScrollEvent();
    }

    private int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    private RectTransform? Track => _handleRect ? _handleRect!.parent as RectTransform : null;

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _grabOffset = Vector2.zero;
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable() || _handleRect is null) return;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.position, eventData.pressEventCamera, out Vector2 local)
            && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.position, eventData.pressEventCamera))
        {
            _grabOffset = local - _handleRect.rect.center;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        RectTransform? track = Track;
        if (track is null || _handleRect is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, eventData.pressEventCamera, out Vector2 local)) return;
        int axis = Axis;
        Rect r = track.rect;
        float handleSize = r.size[axis] * _size;
        float free = r.size[axis] - handleSize;
        if (free <= 0f) return;
        float corner = local[axis] - _grabOffset[axis] - r.min[axis] - handleSize * 0.5f;
        float t = Mathf.Clamp01(corner / free);
        value = Reversed ? 1f - t : t;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        float before = value;
        _value = Mathf.Clamp01(input);
        UpdateVisuals();
        if (notify && before != value) _onValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (!_handleRect) return;
        int axis = Axis;
        float movement = value * (1f - _size);
        Vector2 min = Vector2.zero, max = Vector2.one;
        if (Reversed)
        {
            min[axis] = 1f - movement - _size;
            max[axis] = 1f - movement;
        }
        else
        {
            min[axis] = movement;
            max[axis] = movement + _size;
        }
        _handleRect!.anchorMin = min;
        _handleRect.anchorMax = max;
    }
}
