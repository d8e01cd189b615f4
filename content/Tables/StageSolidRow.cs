using System.Text.Json.Serialization;
namespace Velocrant.Content.Tables;

/// <summary>A solid block: its centre, size, tilt about x in degrees, colour, tag and the "Ground" trigger that makes it ground.</summary>
public sealed class StageSolidRow
{
    public string Name { get; set; } = "";
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Size { get; set; } = [1, 1, 1];
    public float Tilt { get; set; }
    public string Color { get; set; } = "#ED9940";
    [JsonConverter(typeof(FallbackEnumConverter<StageGround>))]
    public StageGround Ground { get; set; } = StageGround.Around;

    /// <summary>The solid's own tag, for riders that read what they roll on ("Slope", "FlySlope", "Ground"); none by default.</summary>
    public string Tag { get; set; } = "";
}
