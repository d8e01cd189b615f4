namespace Velocrant.Content.Tables;

/// <summary>A zone of kill objects that blink on and off for <see cref="TimeDelay"/> each, a second apart.</summary>
public sealed class StageBlinkerRow
{
    public StageZoneRow Zone { get; set; } = new();
    public float TimeDelay { get; set; } = 2f;
    public List<StageBoxRow> Objects { get; set; } = [];
}
