namespace Velocrant.Engine;

/// <summary>
/// An on-screen stick. A press and drag on its area move the handle inside the background; the input is the
/// handle's offset from the background's centre as a fraction of the background's radius, zero inside the dead
/// zone and at most 1 long. <see cref="Horizontal"/> and <see cref="Vertical"/> read it (snapped to -1, 0 or 1 when
/// asked). A floating stick shows its background where the press begins and hides it when the press ends; derived
/// controls can do the same through <see cref="ScreenPointToAnchoredPosition"/>.
/// </summary>
public class OnScreenJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public enum AxisOptions
    {
        Both = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    [EditorField] private float _handleRange = 1f;
    [EditorField] private float _deadZone;
    [EditorField] private AxisOptions _axisOptions;
    [EditorField] private bool _snapX;
    [EditorField] private bool _snapY;
    [EditorField] private bool _floating;
    [EditorField] protected RectTransform? background;
    [EditorField] protected RectTransform? handle;
    [EditorField] private bool _keyboard;

    private Vector2 _input;
    private bool _held;

    public float Horizontal => _snapX ? Snap(Current.x, AxisOptions.Horizontal) : Current.x;

    public float Vertical => _snapY ? Snap(Current.y, AxisOptions.Vertical) : Current.y;

    /// <summary>The desktop's stand-in for a finger: while no press holds the stick, the steering keys push it.</summary>
    public bool Keyboard
    {
        get => _keyboard;
        set => _keyboard = value;
    }

    private Vector2 Current => _held || !_keyboard || !isActiveAndEnabled ? _input : KeyboardStick.Direction(_axisOptions);

    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>How far the handle travels, as a fraction of the background's radius.</summary>
    public float HandleRange
    {
        get => _handleRange;
        set => _handleRange = MathF.Abs(value);
    }

    /// <summary>Input shorter than this (0 to 1) counts as none.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = MathF.Abs(value);
    }

    public AxisOptions AxisOption
    {
        get => _axisOptions;
        set => _axisOptions = value;
    }

    public bool SnapX
    {
        get => _snapX;
        set => _snapX = value;
    }

    public bool SnapY
    {
        get => _snapY;
        set => _snapY = value;
    }

    /// <summary>Show the background where a press begins and hide it when it ends.</summary>
    public bool Floating
    {
        get => _floating;
        set => _floating = value;
    }

    public RectTransform? Background
    {
        get => background;
        set => background = value;
    }

    public RectTransform? Handle
    {
        get => handle;
        set => handle = value;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        if (_floating && background is not null)
        {
            background.anchoredPosition = ScreenPointToAnchoredPosition(eventData.position);
            background.gameObject.SetActive(true);
        }
        OnDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (background is null) return;
        Canvas? canvas = GetComponentInParent<Canvas>();
        Camera? cam = canvas is null ? null : canvas.eventCamera;
        float scale = canvas is null ? 1f : canvas.scaleFactor;
        Vector2 centre = RectTransformUtility.WorldToScreenPoint(cam, background.position);
        Vector2 radius = background.sizeDelta * 0.5f;
        if (radius.x <= 0f || radius.y <= 0f) return;
        _input = (eventData.position - centre) / (radius * scale);
        if (_axisOptions == AxisOptions.Horizontal) _input.y = 0f;
        else if (_axisOptions == AxisOptions.Vertical) _input.x = 0f;
        HandleInput(_input.magnitude, _input.normalized, radius, cam);
        if (handle is not null) handle.anchoredPosition = _input * radius * _handleRange;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _held = false;
        _input = Vector2.zero;
        if (handle is not null) handle.anchoredPosition = Vector2.zero;
        if (_floating && background is not null) background.gameObject.SetActive(false);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <summary>The input after the dead zone and the unit limit; derived sticks may shape it further.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? cam)
    {
        if (magnitude > _deadZone)
        {
            if (magnitude > 1f) _input = normalised;
        }
        else
        {
            _input = Vector2.zero;
        }
    }

    protected void SetInput(Vector2 input) => _input = input;

    protected override void Start()
    {
        var centre = new Vector2(0.5f, 0.5f);
        if (background is not null) background.pivot = centre;
        if (handle is not null)
        {
            handle.anchorMin = centre;
            handle.anchorMax = centre;
            handle.pivot = centre;
            handle.anchoredPosition = Vector2.zero;
        }
        if (_floating && background is not null) background.gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        _input = Vector2.zero;
        _held = false;
    }

    /// <summary>The anchored position that puts the background's centre under a screen point of this stick's area.</summary>
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        if (transform is not RectTransform area || background is null) return Vector2.zero;
        Canvas? canvas = GetComponentInParent<Canvas>();
        Camera? cam = canvas is null ? null : canvas.eventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screenPosition, cam, out Vector2 local)) return Vector2.zero;
        Vector2 size = area.rect.size;
        Vector2 pivotOffset = Vector2.Scale(area.pivot, size);
        return local - Vector2.Scale(background.anchorMax, size) + pivotOffset;
    }

    private float Snap(float value, AxisOptions axis)
    {
        if (value == 0f) return value;
        if (_axisOptions != AxisOptions.Both) return value > 0f ? 1f : -1f;
        float angle = Vector2.Angle(Current, Vector2.up);
        if (axis == AxisOptions.Horizontal) return angle is < 22.5f or > 157.5f ? 0f : value > 0f ? 1f : -1f;
        return angle is > 67.5f and < 112.5f ? 0f : value > 0f ? 1f : -1f;
    }
}
