namespace Velocrant.Content.Tables;

/// <summary>A checkpoint zone across the stage at <see cref="Z"/>, its reward and unlock price.</summary>
public sealed class StageCheckpointRow
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public float Z { get; set; }
    public int Reward { get; set; }
    public int Price { get; set; }
    public bool Starting { get; set; }
    public bool Finish { get; set; }
}
