using _Velocrant.Scripts;
using Quorvanta;

/// <summary>The root view of a stage template; its sub-views hand the controllers to the stage's views.</summary>
public class GamePlayView : View<GamePlayController>
{
    [EditorField] private FloatingJoystick? moveControlJoystick;
    [EditorField] private FloatingJoystick? cameraControlJoystick;

    public FloatingJoystick? MoveControlJoystick => moveControlJoystick;

    public FloatingJoystick? CameraControlJoystick => cameraControlJoystick;

    public List<SubView> GetSubViews() => _views ??= [];

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetJoysticks(FloatingJoystick? move, FloatingJoystick? camera)
    {
        moveControlJoystick = move;
        cameraControlJoystick = camera;
    }
}
