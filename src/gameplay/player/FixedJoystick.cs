/// <summary>The on-screen joystick that stays where it was placed.</summary>
public class FixedJoystick : OnScreenJoystick
{
    public event Action<bool>? PointerEvent;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        PointerEvent?.Invoke(true);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        PointerEvent?.Invoke(false);
    }
}
