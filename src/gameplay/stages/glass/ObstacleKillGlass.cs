/// <summary>The trigger below the glass bridge: a player reaching it resets the bridge's tiles.</summary>
public class ObstacleKillGlass : ObstacleKill
{
    public GlassJumpStageController? glassJumpController;

    public void Init(GlassJumpStageController controller) => glassJumpController = controller;

    // Each enabling adds the handler once more; resetting is harmless to repeat.
    protected override void OnEnable() => OnTriggerEnterCallback += ResetBridge;

    private void ResetBridge(Collider other) => glassJumpController?.ResetTiles();
}
