namespace Velocrant.Content.Tables;

/// <summary>A zone of axes swung in a wave from the last to the first, <see cref="DelayEach"/> apart, <see cref="DelayAll"/> between waves.</summary>
public sealed class StageAxeZoneRow
{
    public StageZoneRow Zone { get; set; } = new();
    public float DelayAll { get; set; } = 4f;
    public float DelayEach { get; set; } = 0.25f;
    public List<StageBoxRow> Axes { get; set; } = [];
}
