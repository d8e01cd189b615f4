namespace Velocrant.Engine;

/// <summary>
/// Sets the scale factor of the root canvas on its object. With a constant pixel size the factor is
/// <see cref="scaleFactor"/>; scaling with the screen size compares the screen with
/// <see cref="referenceResolution"/>: matching width (0) or height (1) or a blend between them on a log scale,
/// or the smaller (expand) or larger (shrink) of the two ratios.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
        ConstantPhysicalSize = 2,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight = 0,
        Expand = 1,
        Shrink = 2,
    }

    /// <summary>A tall phone screen in portrait.</summary>
    public static readonly Vector2 PortraitReference = new(1080f, 1920f);

    /// <summary>The same screen held in landscape.</summary>
    public static readonly Vector2 LandscapeReference = new(1920f, 1080f);

    [EditorField] private ScaleMode _uiScaleMode;
    [EditorField] private Vector2 _referenceResolution = PortraitReference;
    [EditorField] private ScreenMatchMode _screenMatchMode;
    [EditorField] private float _matchWidthOrHeight;
    [EditorField] private float _scaleFactor = 1f;
    [EditorField] private float _referencePixelsPerUnit = 100f;
    [EditorField] private float _defaultSpriteDPI = 96f;

    public ScaleMode uiScaleMode
    {
        get => _uiScaleMode;
        set => Set(ref _uiScaleMode, value);
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.x > 0f) || !(value.y > 0f))
            {
                Debug.LogError($"A reference resolution needs a width and height above 0, not {value}.", this);
                return;
            }
            Set(ref _referenceResolution, value);
        }
    }

    public ScreenMatchMode screenMatchMode
    {
        get => _screenMatchMode;
        set => Set(ref _screenMatchMode, value);
    }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => Set(ref _matchWidthOrHeight, Mathf.Clamp01(value));
    }

    public float scaleFactor
    {
        get => _scaleFactor;
        set => Set(ref _scaleFactor, MathF.Max(0.01f, value));
    }

    public float referencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => Set(ref _referencePixelsPerUnit, value);
    }

    /// <summary>The scale factor for a screen of <paramref name="screen"/> pixels at <paramref name="dpi"/>.</summary>
    public float ScaleFor(Vector2 screen, float dpi)
    {
        switch (_uiScaleMode)
        {
            case ScaleMode.ScaleWithScreenSize:
                float wide = screen.x / _referenceResolution.x, high = screen.y / _referenceResolution.y;
                return _screenMatchMode switch
                {
                    ScreenMatchMode.Expand => MathF.Min(wide, high),
                    ScreenMatchMode.Shrink => MathF.Max(wide, high),
                    _ => MatchedScale(screen, _referenceResolution, _matchWidthOrHeight),
                };
            case ScaleMode.ConstantPhysicalSize:
                return dpi / _defaultSpriteDPI;
            default:
                return _scaleFactor;
        }
    }

    /// <summary>The scale that matches the width (0), the height (1) or a blend on a log scale of a screen to a reference.</summary>
    public static float MatchedScale(Vector2 screen, Vector2 reference, float match) =>
        MathF.Pow(2f, Mathf.Lerp(MathF.Log2(screen.x / reference.x), MathF.Log2(screen.y / reference.y), match));

    protected override void OnEnable() => LayoutRebuilder.MarkDirty();

    protected override void OnDisable() => LayoutRebuilder.MarkDirty();

    internal void Apply(Canvas canvas)
    {
        if (!canvas.isRootCanvas || canvas.renderMode == RenderMode.WorldSpace) return;
        Rect area = canvas.pixelRect;
        float factor = ScaleFor(new Vector2(area.width, area.height), Screen.dpi);
        if (factor > 0f && factor != canvas.scaleFactor) canvas.scaleFactor = factor;
        canvas.referencePixelsPerUnit = _referencePixelsPerUnit;
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        LayoutRebuilder.MarkDirty();
    }
}
