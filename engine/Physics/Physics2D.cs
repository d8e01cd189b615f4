namespace Velocrant.Engine;

/// <summary>The 2D physics settings: gravity, trigger queries and the layer collision matrix. Nothing is simulated in 2D; overlaps give contacts.</summary>
public static class Physics2D
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private static readonly LayerMatrix Matrix = new();

    static Physics2D() => EngineLoop.WorldReset += Reset;

    public static Vector2 gravity { get; set; } = DefaultGravity;

    public static bool queriesHitTriggers { get; set; } = true;

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Matrix.Set(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Matrix.Get(layer1, layer2);

    internal static bool Ignores(int layer1, int layer2) => Matrix.Ignores(layer1, layer2);

    private static void Reset()
    {
        gravity = DefaultGravity;
        queriesHitTriggers = true;
        Matrix.Clear();
    }
}
