namespace _Velocrant.Scripts.UI;

/// <summary>The HUD's control relays: jump, jump hold and fly, forwarded to the player through the HUD model.</summary>
public class ControlHandler
{
    public ControlHandler(UIController uiController)
    {
        UIController = uiController;
        Joystick = uiController.GamePlayController.MoveJoystick;
    }

    public UIController UIController { get; set; }

    public FloatingJoystick? Joystick { get; set; }

    public PlayerController? PlayerController => UIController.PlayerController;

    public void InvokeOnJumpClicked() => UIController.InvokeOnJumpClicked();

    public void InvokeOnJumpHolded(bool isHolded) => UIController.InvokeOnJumpHold(isHolded);

    public void InvokeOnFlyHolded(bool isFlying) => UIController.InvokeOnFlyHolded(isFlying);

    public void InvokeOnChangeCameraViewClicked()
    {
    }
}
