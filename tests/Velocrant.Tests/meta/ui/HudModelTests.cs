using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Meta.Ui;

/// <summary>The HUD model's relays and the message line.</summary>
public sealed class HudModelTests : Gameplay.GameplayTest
{
    private readonly GamePlayController _root = new(null, null);

    private Player Player => _root.PlayerController!.Player;

    [Fact]
    public void TheModelIsMadeBeforeThePlayerAndItsHandlersReachThePlayerLater()
    {
        UIController hud = _root.UIController!;
        Assert.Same(hud, hud.ControlHandler.UIController);
        Assert.Same(hud, hud.MessageHandler.UIController);
        Assert.Same(hud, hud.ProgressionHandler.UIController);
        Assert.Same(_root.PlayerController, hud.ControlHandler.PlayerController);
    }

    [Fact]
    public void TheControlViewsButtonsReachThePlayerAndAJumpEndsStationTraining()
    {
        ControlHandlerView view = new GameObject("Controls").AddComponent<ControlHandlerView>();
        view.Setup(_root.UIController!.ControlHandler);
        int jumps = 0;
        var flights = new List<bool>();
        Player.Jump.OnPlayerJump += () => jumps++;
        Player.Fly.OnStartFly += flights.Add;
        Player.Speed.SetTraining(true, false);
        Player.Stamina.SetTraining(true, false);

        view.OnJumpClicked();
        view.OnHoldingJump(true);
        Assert.True(Player.Jump.IsHoldJump);
        view.OnHoldingJump(false);
        view.OnStartFly(true);
        Assert.True(Player.Fly.IsFlying);
        view.OnStartFly(false);

        Assert.Equal(1, jumps);
        Assert.False(Player.Speed.IsMoveTraining || Player.Stamina.IsTraining);
        Assert.False(Player.Jump.IsHoldJump || Player.Fly.IsFlying);
        Assert.Equal([true, false], flights);
    }

    [Fact]
    public void ANewerMessageRestartsTheHideTimerInRealTime()
    {
        MessageHandler messages = _root.UIController!.MessageHandler;
        MessageView view = new GameObject("Message").AddComponent<MessageView>();
        view._messageTxt = new GameObject("Text").AddComponent<Text>();
        view.Setup(messages);
        Time.timeScale = 0.5f;

        messages.InvokeMessageAndHide("A");
        EngineLoop.RunFrames(60);
        messages.InvokeMessageAndHide("B");
        EngineLoop.RunFrames(75);
        Assert.True(view._messageTxt.gameObject.activeSelf, "the hide of A cut B off");
        Assert.Equal("B", view._messageTxt.text);
        EngineLoop.RunFrames(50);
        Assert.False(view._messageTxt.gameObject.activeSelf);
        Assert.Equal("", view._messageTxt.text);

        view.Teardown();
        messages.InvokeMessage("C", true);
        Assert.Equal("", view._messageTxt.text);
    }
}
