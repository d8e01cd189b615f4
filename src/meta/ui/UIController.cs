namespace _Velocrant.Scripts.UI;

/// <summary>The HUD model, owned by the gameplay root.</summary>
public class UIController
{
    public UIController(GamePlayController gamePlayController) => GamePlayController = gamePlayController;

    public GamePlayController GamePlayController { get; }
}
