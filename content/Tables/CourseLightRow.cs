namespace Velocrant.Content.Tables;

/// <summary>The stage's light: the sun's angles, colour and strength, the ambient colour and a linear fog near the sky's colour.</summary>
public sealed class CourseLightRow
{
    public float[] Sun { get; set; } = [50, -30, 0];
    public string SunColor { get; set; } = "#FFFFFF";
    public float SunIntensity { get; set; } = 1f;
    public string Ambient { get; set; } = "#545966";
    public string Fog { get; set; } = "#B9D6EE";
    public float FogStart { get; set; } = 45f;
    public float FogEnd { get; set; } = 150f;
}
