namespace Velocrant.Engine;

/// <summary>The one global, seedable random generator of the engine.</summary>
public static class Random
{
    private const float TwoPi = Mathf.PI * 2f;

    private static RandomState _state = RandomState.FromSeed(System.Random.Shared.Next());

    /// <summary>Reseeds the generator so a run can be replayed.</summary>
    public static void InitState(int seed) => _state = RandomState.FromSeed(seed);

    /// <summary>The generator's position; setting a saved one replays the draws that followed it.</summary>
    public static RandomState state
    {
        get => _state;
        set
        {
            if (value.IsUsable) _state = value;
            else Debug.LogError("Random.state: an empty state was given (not one read from Random.state); the generator is left as it was.");
        }
    }

    /// <summary>An integer in [min, max); <paramref name="min"/> when max is not above min.</summary>
    public static int Range(int min, int max) =>
        max <= min ? min : (int)(min + _state.NextBelow((uint)((long)max - min)));

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public static float value => _state.NextBelow(16777217u) / 16777216f;

    /// <summary>A point in the disc of radius 1, spread evenly over its area.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = value * TwoPi;
            float radius = MathF.Sqrt(value);
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    /// <summary>A point on the sphere of radius 1, spread evenly over its surface.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = value * TwoPi;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point in the ball of radius 1, spread evenly over its volume.</summary>
    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    /// <summary>A random rotation; drawn uniformly, like <see cref="rotationUniform"/>.</summary>
    public static Quaternion rotation => rotationUniform;

    /// <summary>A rotation drawn uniformly over all orientations.</summary>
    public static Quaternion rotationUniform
    {
        get
        {
            float u = value;
            float first = value * TwoPi;
            float second = value * TwoPi;
            float a = MathF.Sqrt(1f - u), b = MathF.Sqrt(u);
            return new Quaternion(a * MathF.Sin(first), a * MathF.Cos(first), b * MathF.Sin(second), b * MathF.Cos(second));
        }
    }

    /// <summary>
    /// A colour from hue, saturation and value drawn in that order between their bounds (HDR allowed),
    /// then alpha; by default any opaque colour.
    /// </summary>
    public static Color ColorHSV(float hueMin = 0f, float hueMax = 1f, float saturationMin = 0f, float saturationMax = 1f,
        float valueMin = 0f, float valueMax = 1f, float alphaMin = 1f, float alphaMax = 1f)
    {
        float hue = Mathf.Lerp(hueMin, hueMax, value);
        float saturation = Mathf.Lerp(saturationMin, saturationMax, value);
        float brightness = Mathf.Lerp(valueMin, valueMax, value);
        Color color = Color.HSVToRGB(hue, saturation, brightness, true);
        color.a = Mathf.Lerp(alphaMin, alphaMax, value);
        return color;
    }
}
