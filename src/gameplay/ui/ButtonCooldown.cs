/// <summary>A button that locks itself for <see cref="CooldownValue"/> seconds after each click.</summary>
public class ButtonCooldown : Button
{
    public float CooldownValue;
    public float DelayInteractableValue;
    public bool IsDelayInteractable;

    public void CooldownDelay() => interactable = true;

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        base.OnPointerClick(eventData);
        interactable = false;
        Invoke(nameof(CooldownDelay), CooldownValue);
    }

    protected override void Start()
    {
        base.Start();
        if (!IsDelayInteractable) return;
        interactable = false;
        Invoke(nameof(CooldownDelay), DelayInteractableValue);
    }
}
