namespace Velocrant.Content.Tables;

/// <summary>
/// The moving and scrolling pieces of a stage: clapping blocks, ports releasing dolls and rolling balls, birds,
/// hopping figures, saw blades, belts, lava, paths of vanishing tiles, signs, finish walls and fans, with the values their components leave open.
/// </summary>
public sealed class StageObstacleTable
{
    public List<StageClapperRow> Clappers { get; set; } = [];
    public List<StagePortRow> DollPorts { get; set; } = [];
    public float DollKnockBackForce { get; set; } = 15;
    public float DollKnockBackDuration { get; set; } = 0.4f;
    public List<StagePortRow> BallPorts { get; set; } = [];
    public List<StageBirdRow> Birds { get; set; } = [];
    public List<StageHopperRow> Hoppers { get; set; } = [];
    public List<StageSawRow> Saws { get; set; } = [];
    public List<StageBeltRow> Belts { get; set; } = [];
    public List<StageBoxRow> Lava { get; set; } = [];
    public float LavaSpeed { get; set; } = 0.2f;
    public List<StageVanishingTilesRow> VanishingTiles { get; set; } = [];
    public List<StageSignRow> Signs { get; set; } = [];
    public List<StageFinishWallRow> FinishWalls { get; set; } = [];
    public List<StageFanRow> Fans { get; set; } = [];
}
