namespace Velocrant.Content.Tables;

/// <summary>
/// A path of plain vanishing tiles over a drop: the section's name, the kill floor under the path and the tiles, each
/// standing on a stilt down to the ground, with how long a touched tile holds before it goes.
/// </summary>
public sealed class StageVanishingTilesRow
{
    public string Name { get; set; } = "";
    public StageBoxRow Pit { get; set; } = new();
    public List<StageBoxRow> Tiles { get; set; } = [];
    public float FadeDuration { get; set; } = 3f;
}
