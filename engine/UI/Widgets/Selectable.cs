namespace Velocrant.Engine;

/// <summary>
/// Base of the controls: an interactable switch (also switched off by the canvas groups above), and a state,
/// normal, highlighted (pointer over), pressed or disabled, shown by tinting the target graphic.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition
    {
        None = 0,
        ColorTint = 1,
    }

    public enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    [EditorField] private bool _interactable = true;
    [EditorField] private Transition _transition = Transition.ColorTint;
    [EditorField] private ColorBlock _colors = ColorBlock.defaultColorBlock;
    [EditorField] private Graphic? _targetGraphic;

    private bool _pointerInside;
    private bool _pointerDown;
    private SelectionState _shown = SelectionState.Normal;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pointerDown = false;
            RefreshState(instant: false);
        }
    }

    public Transition transition
    {
        get => _transition;
        set => _transition = value;
    }

    public ColorBlock colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshState(instant: true, force: true);
        }
    }

    /// <summary>The graphic the state is shown on; the graphic on the same object when none is set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            RefreshState(instant: true, force: true);
        }
    }

    public Image? image
    {
        get => _targetGraphic as Image;
        set => targetGraphic = value;
    }

    public SelectionState currentSelectionState => !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(gameObject);

    public bool IsActive() => isActiveAndEnabled;

    protected bool IsPressed() => IsActive() && IsInteractable() && _pointerDown;

    protected bool IsHighlighted() => IsActive() && IsInteractable() && _pointerInside;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        _pointerDown = true;
        EventSystem.current?.SetSelectedGameObject(gameObject);
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _pointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState(instant: false);
    }

    protected override void Awake()
    {
        if (_targetGraphic is null || !_targetGraphic) _targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnEnable() => RefreshState(instant: true, force: true);

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        if (_transition == Transition.ColorTint && _targetGraphic) _targetGraphic!.CrossFadeColor(Color.white, 0f, true, true);
    }

    /// <summary>Canvas groups can switch interaction off without telling; the state is checked once a frame.</summary>
    protected override void LateUpdate() => RefreshState(instant: false);

    private void RefreshState(bool instant, bool force = false)
    {
        if (!isActiveAndEnabled) return;
        SelectionState state = currentSelectionState;
        if (state == _shown && !force) return;
        _shown = state;
        if (_transition != Transition.ColorTint || _targetGraphic is null || !_targetGraphic) return;
        Color tint = state switch
        {
            SelectionState.Highlighted => _colors.highlightedColor,
            SelectionState.Pressed => _colors.pressedColor,
            SelectionState.Selected => _colors.selectedColor,
            SelectionState.Disabled => _colors.disabledColor,
            _ => _colors.normalColor,
        } * _colors.colorMultiplier;
        _targetGraphic.CrossFadeColor(tint, instant ? 0f : _colors.fadeDuration, true, true);
    }
}
