namespace Velocrant.Engine;

/// <summary>
/// A scroll view: its content moves inside the viewport when dragged or scrolled with the wheel. Unrestricted
/// content moves freely; clamped content cannot leave the viewport's edges; elastic content can be pulled past
/// them with growing resistance and springs back when let go. After a drag the content glides on and slows down
/// (inertia). The normalized position is 0 at the left or bottom end and 1 at the right or top end.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType
    {
        Unrestricted = 0,
        Elastic = 1,
        Clamped = 2,
    }

    [Serializable]
    public sealed class ScrollRectEvent : EditorEvent<Vector2>
    {
    }

    private static readonly Vector3[] Corners = new Vector3[4];

    [EditorField] private RectTransform? _content;
    [EditorField] private bool _horizontal = true;
    [EditorField] private bool _vertical = true;
    [EditorField] private MovementType _movementType = MovementType.Elastic;
    [EditorField] private float _elasticity = 0.1f;
    [EditorField] private bool _inertia = true;
    [EditorField] private float _decelerationRate = 0.135f;
    [EditorField] private float _scrollSensitivity = 1f;
    [EditorField] private RectTransform? _viewport;
    [EditorField] private Scrollbar? _horizontalScrollbar;
    [EditorField] private Scrollbar? _verticalScrollbar;
    [EditorField] private ScrollRectEvent _onValueChanged = new();

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _previousPosition;
    private Scrollbar? _wiredHorizontal;
    private Scrollbar? _wiredVertical;

    public RectTransform? content
    {
        get => _content;
        set => _content = value;
    }

    public bool horizontal
    {
        get => _horizontal;
        set => _horizontal = value;
    }

    public bool vertical
    {
        get => _vertical;
        set => _vertical = value;
    }

    public MovementType movementType
    {
        get => _movementType;
        set => _movementType = value;
    }

    /// <summary>Seconds an elastic spring-back takes, roughly.</summary>
    public float elasticity
    {
        get => _elasticity;
        set => _elasticity = value;
    }

    public bool inertia
    {
        get => _inertia;
        set => _inertia = value;
    }

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float decelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = value;
    }

    public float scrollSensitivity
    {
        get => _scrollSensitivity;
        set => _scrollSensitivity = value;
    }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform viewport
    {
        get => _viewport ? _viewport! : (RectTransform)transform;
        set => _viewport = value;
    }

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            _horizontalScrollbar = value;
            WireScrollbars();
        }
    }

    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            _verticalScrollbar = value;
            WireScrollbars();
        }
    }

    public ScrollRectEvent onValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new ScrollRectEvent();
    }

    /// <summary>Content units per second.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) _velocity = Vector2.zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || _content is null) return;
        // The content follows the finger from where it pressed, the drag threshold included.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.pressPosition, eventData.pressEventCamera, out _pointerStart)) return;
        _contentStart = _content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || _content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.position, eventData.pressEventCamera, out Vector2 local)) return;
        Vector2 position = _contentStart + (local - _pointerStart);
        Vector2 offset = CalculateOffset(position - _content.anchoredPosition);
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            Rect view = viewport.rect;
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, view.width);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, view.height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) _dragging = false;
    }

    public void OnScroll(PointerEventData data)
    {
        if (!isActiveAndEnabled || _content is null) return;
        Vector2 delta = data.scrollDelta;
        // Wheel up shows what is above: the content moves down.
        delta.y *= -1f;
        if (_vertical && !_horizontal)
        {
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0f;
        }
        if (_horizontal && !_vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0f;
        }
        Vector2 position = _content.anchoredPosition + delta * _scrollSensitivity;
        if (_movementType == MovementType.Clamped) position += CalculateOffset(position - _content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected override void OnEnable() => WireScrollbars();

    protected override void OnDisable() => _velocity = Vector2.zero;

    protected override void LateUpdate()
    {
        if (_content is null) return;
        float dt = Time.unscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.zero);
        if (!_dragging && (offset != Vector2.zero || _velocity != Vector2.zero))
        {
            Vector2 position = _content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (_movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, _elasticity, float.PositiveInfinity, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    _velocity[axis] = speed;
                }
                else if (_inertia)
                {
                    _velocity[axis] *= MathF.Pow(_decelerationRate, dt);
                    if (MathF.Abs(_velocity[axis]) < 1f) _velocity[axis] = 0f;
                    position[axis] += _velocity[axis] * dt;
                }
                else
                {
                    _velocity[axis] = 0f;
                }
            }
            if (_movementType == MovementType.Clamped) position += CalculateOffset(position - _content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && _inertia && dt > 0f)
        {
            Vector2 newVelocity = (_content.anchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, dt * 10f);
        }
        if (_content.anchoredPosition != _previousPosition)
        {
            _previousPosition = _content.anchoredPosition;
            UpdateScrollbars();
            _onValueChanged.Invoke(normalizedPosition);
        }
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content is null) return;
        if (!_horizontal) position.x = _content.anchoredPosition.x;
        if (!_vertical) position.y = _content.anchoredPosition.y;
        if (position != _content.anchoredPosition) _content.anchoredPosition = position;
    }

    /// <summary>The content's box in the viewport's space, grown to the viewport's size about its pivot when smaller.</summary>
    private Bounds ContentBounds()
    {
        RectTransform view = viewport;
        _content!.GetWorldCorners(Corners);
        Matrix4x4 toView = view.worldToLocalMatrix;
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue, float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = toView.MultiplyPoint3x4(Corners[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var bounds = new Bounds((min + max) * 0.5f, max - min);
        Vector3 size = bounds.size, center = bounds.center;
        Rect viewRect = view.rect;
        Vector2 pivot = _content.pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = viewRect.size[axis] - size[axis];
            if (excess <= 0f) continue;
            center[axis] -= excess * (pivot[axis] - 0.5f);
            size[axis] = viewRect.size[axis];
        }
        return new Bounds(center, size);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to stay inside the viewport's edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (_movementType == MovementType.Unrestricted || _content is null) return Vector2.zero;
        Bounds content = ContentBounds();
        Rect view = viewport.rect;
        Vector2 offset = Vector2.zero;
        Vector2 min = (Vector2)content.min + delta, max = (Vector2)content.max + delta;
        if (_horizontal)
        {
            float maxOffset = view.xMax - max.x, minOffset = view.xMin - min.x;
            if (minOffset < -0.001f) offset.x = minOffset;
            else if (maxOffset > 0.001f) offset.x = maxOffset;
        }
        if (_vertical)
        {
            float maxOffset = view.yMax - max.y, minOffset = view.yMin - min.y;
            if (maxOffset > 0.001f) offset.y = maxOffset;
            else if (minOffset < -0.001f) offset.y = minOffset;
        }
        return offset;
    }

    private float NormalizedPosition(int axis)
    {
        if (_content is null) return 0f;
        Bounds content = ContentBounds();
        Rect view = viewport.rect;
        float hidden = content.size[axis] - view.size[axis];
        if (hidden <= 0f) return view.min[axis] > content.min[axis] + 0.01f ? 1f : 0f;
        return (view.min[axis] - content.min[axis]) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (_content is null) return;
        Bounds content = ContentBounds();
        Rect view = viewport.rect;
        float hidden = content.size[axis] - view.size[axis];
        float wantedMin = view.min[axis] - value * hidden;
        float shift = wantedMin - content.min[axis];
        if (MathF.Abs(shift) < 0.01f) return;
        Vector2 position = _content.anchoredPosition;
        position[axis] += shift;
        _content.anchoredPosition = position;
        _velocity[axis] = 0f;
    }

    /// <summary>Listens to each scroll bar once, however often the view is enabled.</summary>
    private void WireScrollbars()
    {
        if (_horizontalScrollbar && _horizontalScrollbar != _wiredHorizontal)
        {
            _wiredHorizontal = _horizontalScrollbar;
            _horizontalScrollbar!.onValueChanged.AddListener(v => { if (_horizontalScrollbar == _wiredHorizontal) SetNormalizedPosition(v, 0); });
        }
        if (_verticalScrollbar && _verticalScrollbar != _wiredVertical)
        {
            _wiredVertical = _verticalScrollbar;
            _verticalScrollbar!.onValueChanged.AddListener(v => { if (_verticalScrollbar == _wiredVertical) SetNormalizedPosition(v, 1); });
        }
    }

    private void UpdateScrollbars()
    {
        if (_content is null) return;
        Bounds content = ContentBounds();
        Rect view = viewport.rect;
        if (_horizontalScrollbar)
        {
            _horizontalScrollbar!.size = content.size.x > 0f ? Mathf.Clamp01(view.width / content.size.x) : 1f;
            _horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (_verticalScrollbar)
        {
            _verticalScrollbar!.size = content.size.y > 0f ? Mathf.Clamp01(view.height / content.size.y) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }
}
