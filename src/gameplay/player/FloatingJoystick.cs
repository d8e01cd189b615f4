/// <summary>The on-screen joystick whose background appears under the finger; tells listeners of presses, releases and drags.</summary>
public class FloatingJoystick : OnScreenJoystick
{
    public bool isPointerDown;

    public event Action<PointerEventData, bool>? PointerEvent;

    public event Action<PointerEventData>? PointerDragEvent;

    protected override void Start()
    {
        Floating = true;
        base.Start();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        Floating = true;
        base.OnPointerDown(eventData);
        isPointerDown = true;
        PointerEvent?.Invoke(eventData, true);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        isPointerDown = false;
        PointerEvent?.Invoke(eventData, false);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        PointerDragEvent?.Invoke(eventData);
    }
}
