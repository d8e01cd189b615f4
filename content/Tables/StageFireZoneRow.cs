namespace Velocrant.Content.Tables;

/// <summary>A fire zone: its fire pillars (each row the volume its fire fills, the pillar standing in its middle) and its flamethrowers (the volume each flame fills).</summary>
public sealed class StageFireZoneRow
{
    public StageZoneRow Zone { get; set; } = new();
    public List<StageBoxRow> Pillars { get; set; } = [];
    public List<StageBoxRow> Flamethrowers { get; set; } = [];
}
