using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay.Tutorial;

public sealed class TutorialMoveControlViewTests : GameplayTest
{
    [Fact]
    public void EachHintHidesOnceDoneAndTheHiddenObjectsShowWhenAllThreeAre()
    {
        NewGameManager(ModeType.SpeedRun);
        FloatingJoystick move = new GameObject("Move", typeof(RectTransform)).AddComponent<FloatingJoystick>();
        FloatingJoystick look = new GameObject("Look", typeof(RectTransform)).AddComponent<FloatingJoystick>();
        var tutorial = new TutorialController(new GamePlayController(move, look));
        GameObject[] hints = [new("MoveHint"), new("CameraHint"), new("JumpHint")];
        var reveal = new GameObject("Reveal");
        reveal.SetActive(false);
        TutorialMoveControlView view = new GameObject("Tutorial").AddComponent<TutorialMoveControlView>();
        view.SetHints(hints[0], hints[1], hints[2], [reveal]);
        view.Setup(tutorial.MoveControl);
        var drag = new PointerEventData(null);

        move.OnDrag(drag);
        look.OnDrag(drag);
        Assert.False(hints[0].activeSelf);
        Assert.False(hints[1].activeSelf);
        Assert.False(reveal.activeSelf);
        tutorial.GamePlayController.PlayerController!.Player.Jump.InvokeOnPlayerJump();

        Assert.False(hints[2].activeSelf);
        Assert.True(reveal.activeSelf);
        Assert.Same(tutorial, tutorial.MoveControl.TutorialController);
        Assert.Same(tutorial.GamePlayController.UIController, tutorial.MoveControl.UIController);
    }
}
