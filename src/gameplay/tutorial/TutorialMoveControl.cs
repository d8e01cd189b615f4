using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

/// <summary>The first-moves step of the older tutorial.</summary>
public class TutorialMoveControl
{
    public TutorialMoveControl(TutorialController tutorialController) => TutorialController = tutorialController;

    public TutorialController TutorialController { get; }

    public GamePlayController GamePlayController => TutorialController.GamePlayController;

    public UIController? UIController => GamePlayController.UIController;
}
