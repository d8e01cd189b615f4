using Quorvanta;

namespace _Velocrant.Scripts.Camera;

/// <summary>Binds the follow camera to the player on every spawn and teleport.</summary>
public class CameraControllerFollowView : View<CameraController>
{
    private const int MiddleRig = 1;
    private const float MissingPlayerAxis = -90f;

    public FollowCameraRig? freeLookCamera;
    public Velocrant.Engine.Camera? _camera;
    private CameraOrbit? _composer;
    public float XAxisValue = -90f;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.SetCamera(_camera);
        _composer = freeLookCamera == null ? null : freeLookCamera.GetRig(MiddleRig);
        if (Data.PlayerController == null) return;
        Data.PlayerController.OnPlayerSpawned += Data_PlayerSpawned;
        Data.PlayerController.OnPlayerDied += Data_OnPlayerDied;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        if (Data.PlayerController != null) Data.PlayerController.OnPlayerSpawned -= Data_PlayerSpawned;
    }

    protected override void OnValidate()
    {
        GameObject root = transform.root.gameObject;
        freeLookCamera = root.GetComponentInChildren<FollowCameraRig>();
        _camera = root.GetComponentInChildren<Velocrant.Engine.Camera>();
    }

    public void ResetCamera()
    {
        if (freeLookCamera == null) return;
        PlayerView? player = Data.PlayerController?.Player.View;
        if (player == null) freeLookCamera.XAxis.Value = MissingPlayerAxis;
        else
        {
            float value = (player.transform.eulerAngles.y + 180f) / 360f;
            while (value < 0f) value += 1f;
            while (value > 1f) value -= 1f;
            freeLookCamera.XAxis.Value = value;
        }
        freeLookCamera.YAxis.Value = 0.5f;
    }

    private void Data_PlayerSpawned(PlayerView? player)
    {
        if (freeLookCamera == null || player == null) return;
        if (_composer != null)
        {
            _composer.LookaheadTime = 0f;
            _composer.LookaheadSmoothing = 0f;
            _composer.XDamping = 0f;
            _composer.YDamping = 0f;
            _composer.ZDamping = 0f;
        }
        freeLookCamera.Follow = player.transform;
        freeLookCamera.LookAt = player.Container;
        freeLookCamera.XAxis.Value = XAxisValue;
    }

    private void Data_OnPlayerDied()
    {
    }
}
