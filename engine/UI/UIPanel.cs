namespace Velocrant.Engine;

/// <summary>
/// A panel that shows with its in-animations and hides with its out-animations (fades of a canvas group on its
/// object and changes of its scale, on the tween library), raising an event as each set starts and finishes. It is
/// visible from the moment it is shown until it is hidden; a hidden panel lets pointer events through, and is
/// deactivated once hidden when asked. Showing an inactive panel activates it first.
/// </summary>
public sealed class UIPanel : Behaviour
{
    [EditorField] private bool _disableWhenHidden = true;
    [EditorField] private bool _startHidden;
    [EditorField] private List<PanelAnimation> _inAnimations = [PanelAnimation.Fade()];
    [EditorField] private List<PanelAnimation> _outAnimations = [PanelAnimation.Fade(ease: Ease.InQuad)];
    [EditorField] private EditorEvent _onInAnimationsStart = new();
    [EditorField] private EditorEvent _onInAnimationsFinish = new();
    [EditorField] private EditorEvent _onOutAnimationsStart = new();
    [EditorField] private EditorEvent _onOutAnimationsFinish = new();

    private Vector3 _shownScale = Vector3.one;
    private bool _scaleKnown;
    private bool _opening;
    private int _run;

    /// <summary>Deactivate the panel's object once a hide has finished.</summary>
    public bool disableWhenHidden
    {
        get => _disableWhenHidden;
        set => _disableWhenHidden = value;
    }

    /// <summary>Hide at once when the panel first wakes (unless it is woken by being shown).</summary>
    public bool startHidden
    {
        get => _startHidden;
        set => _startHidden = value;
    }

    public List<PanelAnimation> inAnimations
    {
        get => _inAnimations;
        set => _inAnimations = value ?? new List<PanelAnimation>();
    }

    public List<PanelAnimation> outAnimations
    {
        get => _outAnimations;
        set => _outAnimations = value ?? new List<PanelAnimation>();
    }

    public EditorEvent onInAnimationsStart => _onInAnimationsStart;

    public EditorEvent onInAnimationsFinish => _onInAnimationsFinish;

    public EditorEvent onOutAnimationsStart => _onOutAnimationsStart;

    public EditorEvent onOutAnimationsFinish => _onOutAnimationsFinish;

    public bool isVisible { get; private set; }

    /// <summary>True while an in or out animation runs.</summary>
    public bool isAnimating { get; private set; }

    public void Show() => Show(false);

    public void Show(bool instantAction)
    {
        if (IsDestroyed) return;
        if (!gameObject.activeSelf || !gameObject.activeInHierarchy)
        {
            _opening = true;
            try
            {
                gameObject.SetActive(true);
            }
            finally
            {
                _opening = false;
            }
        }
        RememberScale();
        isVisible = true;
        CanvasGroup group = Group();
        group.blocksRaycasts = true;
        group.interactable = true;
        Play(_inAnimations, showing: true, instantAction, _onInAnimationsStart, _onInAnimationsFinish, disableAfter: false);
    }

    public void Hide() => Hide(false, _disableWhenHidden);

    public void Hide(bool instantAction) => Hide(instantAction, _disableWhenHidden);

    public void Hide(bool instantAction, bool shouldDisableAfterHide)
    {
        if (IsDestroyed) return;
        RememberScale();
        isVisible = false;
        CanvasGroup group = Group();
        group.blocksRaycasts = false;
        group.interactable = false;
        bool active = gameObject.activeInHierarchy;
        Play(_outAnimations, showing: false, instantAction || !active, _onOutAnimationsStart, _onOutAnimationsFinish, shouldDisableAfterHide);
    }

    public void Toggle()
    {
        if (isVisible) Hide();
        else Show();
    }

    protected override void Awake()
    {
        RememberScale();
        isVisible = true;
        if (_startHidden && !_opening) Hide(true, _disableWhenHidden);
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private void RememberScale()
    {
        if (_scaleKnown) return;
        _scaleKnown = true;
        _shownScale = transform.localScale;
    }

    private CanvasGroup Group() => GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    private void Play(List<PanelAnimation> animations, bool showing, bool instant, EditorEvent started, EditorEvent finished, bool disableAfter)
    {
        Tweening.Kill(this);
        int run = ++_run;
        isAnimating = true;
        started.Invoke();
        CanvasGroup group = Group();
        float longest = 0f;
        bool faded = false, scaled = false;
        foreach (PanelAnimation a in animations)
        {
            if (a is null) continue;
            float hidden = a.kind == PanelAnimationKind.Fade ? Mathf.Clamp01(a.hiddenValue) : a.hiddenValue;
            float from = showing ? hidden : Current(a.kind, group);
            float to = showing ? 1f : hidden;
            if (a.kind == PanelAnimationKind.Fade) faded = true;
            else scaled = true;
            if (instant || a.End <= 0f)
            {
                Apply(a.kind, group, to);
                continue;
            }
            if (showing) Apply(a.kind, group, from);
            Tweening.To(() => Current(a.kind, group), v => Apply(a.kind, group, v), to, MathF.Max(0f, a.duration))
                .SetDelay(MathF.Max(0f, a.delay))
                .SetEase(a.ease)
                .SetUpdate(a.ignoreTimeScale)
                .SetId(this);
            longest = MathF.Max(longest, a.End);
        }
        // A panel shown without a fade or scale of its own still ends up fully visible.
        if (showing && !faded) group.alpha = 1f;
        if (showing && !scaled) transform.localScale = _shownScale;
        if (instant || longest <= 0f)
        {
            Finish(run, finished, disableAfter);
            return;
        }
        Tweening.DelayedCall(longest, () => Finish(run, finished, disableAfter), animations.TrueForAll(a => a is null || a.ignoreTimeScale)).SetId(this);
    }

    private void Finish(int run, EditorEvent finished, bool disableAfter)
    {
        if (run != _run || IsDestroyed) return;
        isAnimating = false;
        finished.Invoke();
        if (disableAfter && !isVisible && run == _run) gameObject.SetActive(false);
    }

    private float Current(PanelAnimationKind kind, CanvasGroup group) =>
        kind == PanelAnimationKind.Fade ? group.alpha : (_shownScale.x != 0f ? transform.localScale.x / _shownScale.x : 0f);

    private void Apply(PanelAnimationKind kind, CanvasGroup group, float value)
    {
        if (kind == PanelAnimationKind.Fade) group.alpha = value;
        else transform.localScale = _shownScale * value;
    }
}
