namespace Velocrant.Content.Tables;

/// <summary>
/// A glass bridge over a drop: its zone, the reset trigger at the bottom, the fading glass tiles and the plain
/// vanishing ones (each standing on a stilt down to the ground), and the lamps and figures of the light cycle beside it.
/// </summary>
public sealed class StageGlassBridgeRow
{
    public StageZoneRow Zone { get; set; } = new();
    public StageBoxRow Pit { get; set; } = new();
    public List<StageBoxRow> Tiles { get; set; } = [];
    public List<StageBoxRow> VanishingTiles { get; set; } = [];
    public float FadeDuration { get; set; } = 3f;
    public List<StageBoxRow> Lamps { get; set; } = [];
    public List<StageBoxRow> Figures { get; set; } = [];
}
