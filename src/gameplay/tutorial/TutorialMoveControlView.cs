using Quorvanta;

/// <summary>
/// Hides each first-moves hint once the player has done it (moved, turned the camera, jumped) and reveals the
/// hidden objects when all three are done.
/// </summary>
public class TutorialMoveControlView : View<TutorialMoveControl>
{
    [EditorField] private GameObject? _moveJoystick;
    [EditorField] private GameObject? _moveCamera;
    [EditorField] private GameObject? _pressJump;
    [EditorField] private GameObject[] _hideGO = [];

    private FloatingJoystick? _move;
    private FloatingJoystick? _camera;
    private PlayerJump? _jump;

    /// <summary>Sets the editor data: the stand-in for the editor, used by content and tests.</summary>
    public void SetHints(GameObject? moveJoystick, GameObject? moveCamera, GameObject? pressJump, GameObject[] hideGO)
    {
        _moveJoystick = moveJoystick;
        _moveCamera = moveCamera;
        _pressJump = pressJump;
        _hideGO = hideGO;
    }

    protected override void OnSetup()
    {
        base.OnSetup();
        _move = Data.GamePlayController.MoveJoystick;
        _camera = Data.GamePlayController.CameraJoystick;
        _jump = Data.GamePlayController.PlayerController?.Player.Jump;
        if (_move != null) _move.PointerDragEvent += OnMoveDrag;
        if (_camera != null) _camera.PointerDragEvent += OnCameraDrag;
        if (_jump != null) _jump.OnPlayerJump += OnJump;
    }

    protected override void OnTeardown()
    {
        if (_move != null) _move.PointerDragEvent -= OnMoveDrag;
        if (_camera != null) _camera.PointerDragEvent -= OnCameraDrag;
        if (_jump != null) _jump.OnPlayerJump -= OnJump;
        base.OnTeardown();
    }

    protected override void OnDestroy() => Teardown();

    private void OnMoveDrag(PointerEventData _) => Done(_moveJoystick);

    private void OnCameraDrag(PointerEventData _) => Done(_moveCamera);

    private void OnJump() => Done(_pressJump);

    private void Done(GameObject? hint)
    {
        if (hint != null) hint.SetActive(false);
        if (Shown(_moveJoystick) || Shown(_moveCamera) || Shown(_pressJump)) return;
        foreach (GameObject go in _hideGO)
        {
            if (go != null) go.SetActive(true);
        }
    }

    private static bool Shown(GameObject? hint) => hint != null && hint.activeSelf;
}
