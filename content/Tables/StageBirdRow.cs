namespace Velocrant.Content.Tables;

/// <summary>A bird flying from one point to another over and over: its radius, the flight's length and the wait before the first.</summary>
public sealed class StageBirdRow
{
    public string Name { get; set; } = "";
    public float[] Start { get; set; } = [0, 0, 0];
    public float[] End { get; set; } = [0, 0, 0];
    public float Radius { get; set; } = 0.5f;
    public float TimeFly { get; set; } = 2;
    public float TimeInterval { get; set; } = 1;
}
