using _Velocrant.Scripts;

/// <summary>Sets up a stage that a scene already holds, as the start stage does for one it creates.</summary>
public class SetupBtn : Behaviour
{
    public GamePlayView? gamePlayView;

    public void Setup()
    {
        if (gamePlayView == null) return;
        gamePlayView.Setup(new GamePlayController(gamePlayView.MoveControlJoystick, gamePlayView.CameraControlJoystick));
    }
}
