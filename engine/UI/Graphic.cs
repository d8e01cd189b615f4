namespace Velocrant.Engine;

/// <summary>
/// Base of what a canvas draws: a colour, whether it takes pointer events, and its shape as triangles in its
/// rectangle. Graphics are drawn in hierarchy order, so later siblings and children cover earlier ones; the
/// colour is multiplied by a transition tint (see <see cref="CrossFadeColor(Color, float, bool, bool)"/>) and by the alpha of the canvas
/// groups above.
/// </summary>
public abstract class Graphic : Behaviour
{
    [EditorField] private Color _color = Color.white;
    [EditorField] private bool _raycastTarget = true;

    private Color _tint = Color.white;
    private Tween? _tintTween;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether pointer events can land on this graphic.</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest enabled canvas above (or on) this object.</summary>
    public Canvas? canvas
    {
        get
        {
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>The place in its canvas's drawing order at the last draw or raycast; -1 when not reached.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>The colour after the transition tint.</summary>
    internal Color TintedColor => _color * _tint;

    internal Color Tint => _tint;

    /// <summary>Fades the transition tint to <paramref name="targetColor"/> (its alpha only with <paramref name="useAlpha"/>).</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, useRGB: true);

    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB)
    {
        if (!useRGB && !useAlpha) return;
        Color target = new(
            useRGB ? targetColor.r : _tint.r,
            useRGB ? targetColor.g : _tint.g,
            useRGB ? targetColor.b : _tint.b,
            useAlpha ? targetColor.a : _tint.a);
        _tintTween?.Kill();
        _tintTween = null;
        if (!(duration > 0f) || !isActiveAndEnabled)
        {
            _tint = target;
            return;
        }
        _tintTween = Tweening.To(() => _tint, c => _tint = c, target, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(ignoreTimeScale)
            .SetLink(gameObject);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale, useAlpha: true, useRGB: false);

    /// <summary>Sizes the rectangle to the natural size of the content (a sprite's or texture's pixels); nothing by default.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Builds the graphic's triangles in its own rectangle's space, with its own colour.</summary>
    internal abstract void Populate(UIMesh mesh);

    protected override void OnEnable() => LayoutRebuilder.MarkDirty();

    protected override void OnDisable()
    {
        _tintTween?.Kill();
        _tintTween = null;
        LayoutRebuilder.MarkDirty();
    }
}
