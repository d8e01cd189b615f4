namespace Velocrant.Content.Tables;

/// <summary>A stage's light: the sun's angles, colour and strength, the ambient colour, the sky and a linear fog near it.</summary>
public sealed class StageLightRow
{
    public float[] Sun { get; set; } = [50, -30, 0];
    public string SunColor { get; set; } = "#FFFFFF";
    public float SunIntensity { get; set; } = 1f;
    public string Ambient { get; set; } = "#545966";
    public string Sky { get; set; } = "#8CC7F2";
    public string Fog { get; set; } = "#B9D6EE";
    public float FogStart { get; set; } = 45f;
    public float FogEnd { get; set; } = 150f;
}
