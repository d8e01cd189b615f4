using Quorvanta;

namespace _Velocrant.Scripts.UI;

/// <summary>The jump, jump-hold and fly controls; their button events are bound to these operations.</summary>
public class ControlHandlerView : View<ControlHandler>
{
    public bool CanFly { get; set; }

    protected override void OnSetup()
    {
        base.OnSetup();
        TriggerChangedAll();
    }

    /// <summary>A jump also ends station training of either kind.</summary>
    public void OnJumpClicked()
    {
        Data.UIController.InvokeOnJumpClicked();
        Player? player = Data.UIController.PlayerController?.Player;
        if (player?.Stamina is null || player.Speed is null) return;
        player.Stamina.SetTraining(false, false);
        player.Speed.SetTraining(false, false);
    }

    public void OnHoldingJump(bool isHolding) => Data.UIController.InvokeOnJumpHold(isHolding);

    public void OnStartFly(bool isFlying) => Data.UIController.InvokeOnFlyHolded(isFlying);

    public void OnChangeCameraView()
    {
    }

    public void Player_Fly(bool isFlying) => TriggerChangedAll();
}
