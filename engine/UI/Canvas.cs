namespace Velocrant.Engine;

/// <summary>
/// The root of a UI tree. A root canvas in a screen mode sizes its own rectangle to the screen (divided by the
/// scale factor): in overlay mode its world space is screen pixels from the bottom left; in camera mode it stands
/// <see cref="planeDistance"/> in front of <see cref="worldCamera"/>, filling its view. A world-space canvas is
/// placed like any object. Canvases are drawn after the cameras: world and camera canvases first, then overlays,
/// each group by <see cref="sortingOrder"/>; a nested canvas that overrides sorting is drawn as a root of its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal static readonly List<Canvas> Live = new();

    static Canvas() => EngineLoop.WorldReset += Live.Clear;

    [EditorField] private RenderMode _renderMode;
    [EditorField] private Camera? _worldCamera;
    [EditorField] private float _planeDistance = 100f;
    [EditorField] private int _sortingOrder;
    [EditorField] private bool _overrideSorting;
    [EditorField] private float _scaleFactor = 1f;
    [EditorField] private float _referencePixelsPerUnit = 100f;
    [EditorField] private float _bottomInset;

    public int sortingLayerID;
    public string sortingLayerName = "Default";

    /// <summary>Screen pixels along the bottom that an overlay root canvas leaves out of its rectangle (a banner's strip).</summary>
    public float bottomInset
    {
        get => _bottomInset;
        set => Set(ref _bottomInset, MathF.Max(0f, value));
    }

    public RenderMode renderMode
    {
        get => _renderMode;
        set => Set(ref _renderMode, value);
    }

    /// <summary>The camera of a camera-mode canvas; for a world-space canvas the camera events are seen through (else the main camera).</summary>
    public Camera? worldCamera
    {
        get => _worldCamera;
        set
        {
            _worldCamera = value;
            LayoutRebuilder.MarkDirty();
        }
    }

    public float planeDistance
    {
        get => _planeDistance;
        set => Set(ref _planeDistance, value);
    }

    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>On a nested canvas: draw and take events by its own <see cref="sortingOrder"/>.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    /// <summary>Canvas units to screen pixels (set by a canvas scaler); above 0.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;
        set
        {
            if (!(value > 0f))
            {
                Debug.LogError($"A canvas scale factor must be above 0, not {value}; {name} keeps {_scaleFactor}.", this);
                return;
            }
            Set(ref _scaleFactor, value);
        }
    }

    public float referencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => _referencePixelsPerUnit = value;
    }

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool isRootCanvas => ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            Canvas c = this;
            while (c.ParentCanvas() is { } p) c = p;
            return c;
        }
    }

    /// <summary>The camera that sees this canvas (null for an overlay, or a camera canvas without a camera).</summary>
    public Camera? eventCamera => rootCanvas._renderMode switch
    {
        RenderMode.ScreenSpaceOverlay => null,
        RenderMode.ScreenSpaceCamera => rootCanvas._worldCamera,
        _ => rootCanvas._worldCamera ? rootCanvas._worldCamera : Camera.main,
    };

    /// <summary>The screen area the canvas covers, in pixels.</summary>
    public Rect pixelRect => eventCamera is { } cam && renderMode == RenderMode.ScreenSpaceCamera
        ? cam.pixelRect
        : new Rect(0f, 0f, Screen.width, Screen.height);

    /// <summary>The order among canvases drawn together; nested canvases that do not override take their root's.</summary>
    internal int SortKey => !isRootCanvas && !_overrideSorting ? rootCanvas.SortKey : _sortingOrder;

    /// <summary>Whether this canvas is drawn and raycast as a tree of its own.</summary>
    internal bool DrawsAlone => isRootCanvas || _overrideSorting;

    /// <summary>Brings every canvas's layout up to date now.</summary>
    public static void ForceUpdateCanvases()
    {
        LayoutRebuilder.MarkDirty();
        LayoutRebuilder.RunIfDirty();
    }

    protected override void OnEnable()
    {
        if (!Live.Contains(this)) Live.Add(this);
        LayoutRebuilder.MarkDirty();
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        LayoutRebuilder.MarkDirty();
    }

    /// <summary>Sizes and places a root canvas in a screen mode; a world-space canvas is left alone.</summary>
    internal void DriveRoot()
    {
        if (GetComponent<CanvasScaler>() is { } scaler && scaler.isActiveAndEnabled) scaler.Apply(this);
        if (transform is not RectTransform rt) return;
        Camera? cam = _renderMode == RenderMode.ScreenSpaceCamera ? _worldCamera : null;
        if (_renderMode == RenderMode.WorldSpace) return;
        if (cam is null || cam.IsDestroyed)
        {
            float inset = Mathf.Min(_bottomInset, Screen.height);
            var screen = new Vector2(Screen.width, Screen.height - inset);
            rt.Drive(new Vector3(screen.x * 0.5f, inset + screen.y * 0.5f, 0f), Quaternion.identity, screen / _scaleFactor, _scaleFactor);
            return;
        }
        Rect px = cam.pixelRect;
        var size = new Vector2(px.width, px.height) / _scaleFactor;
        float worldHeight = cam.orthographic
            ? 2f * cam.orthographicSize
            : 2f * _planeDistance * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float scale = size.y > 0f ? worldHeight / size.y : 1f;
        Transform camTransform = cam.transform;
        rt.Drive(camTransform.position + camTransform.forward * _planeDistance, camTransform.rotation, size, scale);
    }

    internal override void HandleDestroy()
    {
        Live.Remove(this);
        base.HandleDestroy();
    }

    private Canvas? ParentCanvas()
    {
        for (Transform? t = transform.parent; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        LayoutRebuilder.MarkDirty();
    }
}
