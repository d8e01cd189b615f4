namespace Velocrant.Content.Tables;

/// <summary>Where a stage's online bots walk: the points along its lanes, besides every training station's spot.</summary>
public sealed class StageBotsRow
{
    public List<float[]> Lanes { get; set; } = [];
}
