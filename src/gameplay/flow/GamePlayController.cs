using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.UI;

namespace _Velocrant.Scripts;

/// <summary>
/// The plain data root of the game scene. The controllers are made in a fixed order, so those made before the
/// player controller see it unset.
/// </summary>
public class GamePlayController
{
    public GamePlayController(FloatingJoystick? moveJoystick, FloatingJoystick? cameraJoystick)
    {
        MoveJoystick = moveJoystick;
        CameraJoystick = cameraJoystick;
        CameraController = new CameraController(this);
        UIController = new UIController(this);
        MapController = new MapController(this);
        PlayerController = new PlayerController(this);
    }

    public PlayerController? PlayerController { get; set; }

    public FloatingJoystick? MoveJoystick { get; set; }

    public FloatingJoystick? CameraJoystick { get; set; }

    public CameraController? CameraController { get; set; }

    public UIController? UIController { get; set; }

    public MapController? MapController { get; set; }
}
