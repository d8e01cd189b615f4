using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

/// <summary>The older first-moves tutorial's model; nothing in the game creates one.</summary>
public class TutorialController
{
    public TutorialController(GamePlayController gamePlayController)
    {
        GamePlayController = gamePlayController;
        MoveControl = new TutorialMoveControl(this);
    }

    public GamePlayController GamePlayController { get; }

    public TutorialMoveControl MoveControl { get; }

    public UIController? UIController => GamePlayController.UIController;
}
