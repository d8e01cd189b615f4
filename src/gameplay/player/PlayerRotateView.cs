using Quorvanta;

/// <summary>The rotation capability's view; turning is done by the movement view.</summary>
public class PlayerRotateView : View<PlayerRotate>
{
    public Transform? targetContainer;

    protected override void OnSetup()
    {
        base.OnSetup();
        if (Data.Joystick == null) return;
        Data.Joystick.PointerEvent += Joystick_PointerEvent;
        Data.Joystick.PointerDragEvent += Joystick_PointerDragEvent;
    }

    private void Joystick_PointerEvent(PointerEventData data, bool isDown)
    {
    }

    private void Joystick_PointerDragEvent(PointerEventData data)
    {
    }
}
