namespace Velocrant.Engine;

/// <summary>Scene-wide lighting: ambient light, the sun and distance fog.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbientLight = new(0.33f, 0.35f, 0.4f, 1f);

    private static Light? _sun;

    public static Color ambientLight { get; set; } = DefaultAmbientLight;

    public static float ambientIntensity { get; set; } = 1f;

    /// <summary>The directional light that shades the scene; when unset (or gone), the first live directional light.</summary>
    public static Light? sun
    {
        get => _sun is { IsDestroyed: false } ? _sun : null;
        set => _sun = value;
    }

    public static bool fog { get; set; }

    public static Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public static FogMode fogMode { get; set; } = FogMode.ExponentialSquared;

    public static float fogDensity { get; set; } = 0.01f;

    public static float fogStartDistance { get; set; }

    public static float fogEndDistance { get; set; } = 300f;

    /// <summary>The light that shades the scene now, if any.</summary>
    internal static Light? ActiveSun
    {
        get
        {
            if (sun is { isActiveAndEnabled: true, type: LightType.Directional } chosen) return chosen;
            foreach (Light light in RenderRegistry.Lights)
            {
                if (light.type == LightType.Directional) return light;
            }
            return null;
        }
    }

    internal static void Reset()
    {
        _sun = null;
        ambientLight = DefaultAmbientLight;
        ambientIntensity = 1f;
        fog = false;
        fogColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        fogMode = FogMode.ExponentialSquared;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
    }
}
