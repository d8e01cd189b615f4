namespace Kelvaris.Core.Runtime.Utils;

/// <summary>Shared 3D vectors and fast distance and interpolation.</summary>
public static class Vector3Utils
{
    public static readonly Vector3 Zero = new(0f, 0f, 0f);
    public static readonly Vector3 One = new(1f, 1f, 1f);
    public static readonly Vector3 One1 = new(-1f, 1f, 1f);
    public static readonly Vector3 OneP1 = new(1.1f, 1.1f, 1f);
    public static readonly Vector3 One2 = new(1f, -1f, 1f);
    public static readonly Vector3 One3 = new(-1f, -1f, 1f);
    public static readonly Vector3 OneX = new(1f, 0f, 0f);
    public static readonly Vector3 OneY = new(0f, 1f, 0f);
    public static readonly Vector3 OneP5Y = new(0f, 1.5f, 0f);
    public static readonly Vector3 ZeroYP5 = new(0f, 0.5f, 0f);
    public static readonly Vector3 OneYP8 = new(1f, 1.8f, 1f);
    public static readonly Vector3 ZeroYP2 = new(0f, 0.2f, 0f);
    public static readonly Vector3 ZeroYP3 = new(0f, 0.3f, 0f);
    public static readonly Vector3 ZeroYP4 = new(0f, 0.4f, 0f);
    public static readonly Vector3 OneP2 = new(1.2f, 1.2f, 1f);
    public static readonly Vector3 OneP25 = new(1.25f, 1.25f, 1f);
    public static readonly Vector3 OneP3 = new(1.3f, 1.3f, 1f);
    public static readonly Vector3 OneP5 = new(1.5f, 1.5f, 1f);
    public static readonly Vector3 OneP6 = new(1.6f, 1.6f, 1f);
    public static readonly Vector3 OneP8 = new(1.8f, 1.8f, 1f);
    public static readonly Vector3 ZeroP1 = new(0.1f, 0.1f, 1f);
    public static readonly Vector3 ZeroP2 = new(0.2f, 0.2f, 1f);
    public static readonly Vector3 ZeroP3 = new(0.3f, 0.3f, 1f);
    public static readonly Vector3 ZeroP35 = new(0.35f, 0.35f, 1f);
    public static readonly Vector3 ZeroP4 = new(0.4f, 0.4f, 1f);
    public static readonly Vector3 ZeroP5 = new(0.5f, 0.5f, 1f);
    public static readonly Vector3 ZeroP6 = new(0.6f, 0.6f, 1f);
    public static readonly Vector3 ZeroP7 = new(0.7f, 0.7f, 1f);
    public static readonly Vector3 ZeroP8 = new(0.8f, 0.8f, 1f);
    public static readonly Vector3 ZeroP9 = new(0.9f, 0.9f, 1f);
    public static readonly Vector3 ZeroP30 = new(0f, 0f, 30f);
    public static readonly Vector3 P360 = new(0f, 0f, 360f);
    public static readonly Vector3 Two = new(2f, 2f, 2f);
    public static readonly Vector3 TwoP2 = new(2.2f, 2.2f, 1f);
    public static readonly Vector3 TwoP5 = new(2.5f, 2.5f, 1f);
    public static readonly Vector3 Three = new(3f, 3f, 3f);
    public static readonly Vector3 Other = new(-0.15f, 0f, 0f);
    public static readonly Vector3 Other2 = new(-0.25f, 0f, 0f);

    public static float FastDistance(Vector3 start, Vector3 end)
    {
        float dx = end.x - start.x, dy = end.y - start.y, dz = end.z - start.z;
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    /// <summary>Writes start + (end - start) x percent into <paramref name="result"/>, unclamped.</summary>
    public static void FastLerp(Vector3 start, Vector3 end, float percent, ref Vector3 result)
    {
        result.x = start.x + (end.x - start.x) * percent;
        result.y = start.y + (end.y - start.y) * percent;
        result.z = start.z + (end.z - start.z) * percent;
    }
}
