using _Velocrant.Scripts.UI.Progression;

namespace _Velocrant.Scripts.UI;

/// <summary>
/// The HUD model, owned by the gameplay root. It is made before the player controller, so its constructor and
/// those of its handlers must not read the player controller.
/// </summary>
public class UIController
{
    public UIController(GamePlayController gamePlayController)
    {
        GamePlayController = gamePlayController;
        ControlHandler = new ControlHandler(this);
        MessageHandler = new MessageHandler(this);
        ProgressionHandler = new ProgressionHandler(this);
    }

    public GamePlayController GamePlayController { get; set; }

    public ControlHandler ControlHandler { get; set; }

    public MessageHandler MessageHandler { get; set; }

    public ProgressionHandler ProgressionHandler { get; set; }

    public PlayerController? PlayerController => GamePlayController.PlayerController;

    public void InvokeOnJumpClicked() => PlayerController?.InvokePlayerJump();

    public void InvokeOnJumpHold(bool isHolding) => PlayerController?.InvokeOnJumpHold(isHolding);

    public void InvokeOnFlyHolded(bool isFlying) => PlayerController?.InvokePlayerFly(isFlying);
}
