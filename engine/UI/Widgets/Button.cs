namespace Velocrant.Engine;

/// <summary>
/// A control that runs its click listeners when a press starts and ends over it, while interactable. For controls
/// held down (jump, fly), <see cref="onPress"/> and <see cref="onRelease"/> run at the start and the end of a press,
/// and <see cref="isHeld"/> and <see cref="heldTime"/> tell about the press in between.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    [Serializable]
    public sealed class ButtonClickedEvent : EditorEvent
    {
    }

    [EditorField] private ButtonClickedEvent _onClick = new();
    [EditorField] private EditorEvent _onPress = new();
    [EditorField] private EditorEvent _onRelease = new();

    private float _pressedAt;

    public ButtonClickedEvent onClick
    {
        get => _onClick;
        set => _onClick = value ?? new ButtonClickedEvent();
    }

    public EditorEvent onPress
    {
        get => _onPress;
        set => _onPress = value ?? new EditorEvent();
    }

    public EditorEvent onRelease
    {
        get => _onRelease;
        set => _onRelease = value ?? new EditorEvent();
    }

    public bool isHeld { get; private set; }

    /// <summary>Real seconds since the press began; 0 when not held.</summary>
    public float heldTime => isHeld ? Time.unscaledTime - _pressedAt : 0f;

    /// <summary>Clicks the button from code, as a pointer would.</summary>
    public void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        _onClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable() || isHeld) return;
        isHeld = true;
        _pressedAt = Time.unscaledTime;
        _onPress.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (eventData.button == PointerEventData.InputButton.Left) EndHold();
    }

    /// <summary>A held button that is switched off lets go, so nothing stays pressed.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        EndHold();
    }

    private void EndHold()
    {
        if (!isHeld) return;
        isHeld = false;
        _onRelease.Invoke();
    }
}
