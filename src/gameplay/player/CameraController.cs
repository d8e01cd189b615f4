namespace _Velocrant.Scripts;

/// <summary>The camera model of the game scene.</summary>
public class CameraController
{
    public CameraController(GamePlayController gamePlayController) => GamePlayController = gamePlayController;

    public GamePlayController GamePlayController { get; }

    public Camera? Camera { get; set; }
}
