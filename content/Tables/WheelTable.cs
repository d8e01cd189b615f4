namespace Velocrant.Content.Tables;

/// <summary>The lucky wheel's slices, its spin curves and the pace of a spin.</summary>
public sealed class WheelTable
{
    public int RandomTime { get; set; } = 5;
    public float Speed { get; set; } = 1f;
    public int AnimationSelectNo { get; set; }
    public List<WheelSegmentRow> Segments { get; set; } = [];

    /// <summary>Each curve as its keys, a key being time, value, in tangent and out tangent.</summary>
    public List<float[][]> Curves { get; set; } = [];
}
