/// <summary>The glass-bridge zone: entering it, or falling onto its reset trigger, makes every tile solid again.</summary>
public class GlassJumpStageController : PlayerZoneController
{
    public GlassTile[] glassTiles = [];
    public ObstacleKillGlass? obstacleKillGlass;

    protected override void OnEnable() => obstacleKillGlass?.Init(this);

    public void ResetTiles()
    {
        foreach (GlassTile tile in glassTiles) tile.ResetTile();
    }

    protected override void OnPlayerEnter(PlayerView view)
    {
        ResetTiles();
        base.OnPlayerEnter(view);
    }
}
