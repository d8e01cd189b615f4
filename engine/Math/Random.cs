namespace Velocrant.Engine;

/// <summary>The one global, seedable random generator of the engine.</summary>
public static class Random
{
    private static System.Random _generator = new();

    /// <summary>Reseeds the generator so a run can be replayed.</summary>
    public static void InitState(int seed) => _generator = new System.Random(seed);

    /// <summary>An integer in [min, max); <paramref name="min"/> when max is not above min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _generator.Next(min, max);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public static float value => (float)(_generator.NextInt64(0, 16777217) / 16777216.0);
}
