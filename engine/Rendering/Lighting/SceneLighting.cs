namespace Velocrant.Engine;

/// <summary>The light a camera pass shades with: one directional light, ambient light and fog.</summary>
internal readonly record struct SceneLighting(
    bool HasSun,
    Vector3 SunDirection,
    Color SunColor,
    Color Ambient,
    bool Fog,
    FogMode FogMode,
    Color FogColor,
    float FogDensity,
    float FogStart,
    float FogEnd)
{
    public static SceneLighting Current()
    {
        Light? sun = RenderSettings.ActiveSun;
        return new SceneLighting(
            sun is not null,
            sun is not null ? sun.transform.forward : Vector3.down,
            sun is not null ? sun.color * sun.intensity : Color.black,
            RenderSettings.ambientLight * RenderSettings.ambientIntensity,
            RenderSettings.fog,
            RenderSettings.fogMode,
            RenderSettings.fogColor,
            RenderSettings.fogDensity,
            RenderSettings.fogStartDistance,
            RenderSettings.fogEndDistance);
    }
}
