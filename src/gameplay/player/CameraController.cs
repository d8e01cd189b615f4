using _Velocrant.Scripts.Map;

namespace _Velocrant.Scripts;

/// <summary>The camera model of the game scene.</summary>
public class CameraController
{
    public CameraController(GamePlayController gamePlayController)
    {
        GamePlayController = gamePlayController;
        CameraJoystick = gamePlayController.CameraJoystick;
        PlayerJoystick = gamePlayController.MoveJoystick;
    }

    public FloatingJoystick? CameraJoystick { get; }

    public FloatingJoystick? PlayerJoystick { get; }

    public GamePlayController GamePlayController { get; }

    public MapController? MapController { get; set; }

    public Velocrant.Engine.Camera? Camera { get; private set; }

    public CameraController Self => this;

    public PlayerController? PlayerController => GamePlayController.PlayerController;

    public void SetCamera(Velocrant.Engine.Camera? camera) => Camera = camera;
}
