namespace Velocrant.Content.Tables;

/// <summary>A solid block: its centre, size, tilt about x in degrees, colour and the "Ground" trigger that makes it ground.</summary>
public sealed class StageSolidRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
    public float Tilt { get; set; }
    public string Color { get; set; } = "#ED9940";
    public StageGround Ground { get; set; } = StageGround.Around;
}
