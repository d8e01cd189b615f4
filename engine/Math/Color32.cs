namespace Velocrant.Engine;

/// <summary>An RGBA colour in bytes, 255 meaning full.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Each channel clamped to [0, 1], scaled to 255 and rounded half to even.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>Per channel a + (b - a) * t with t clamped to [0, 1], truncated to a byte.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color32(Step(a.r, b.r, t), Step(a.g, b.g, t), Step(a.b, b.b, t), Step(a.a, b.a, t));
    }

    public static bool operator ==(Color32 lhs, Color32 rhs) => lhs.Equals(rhs);

    public static bool operator !=(Color32 lhs, Color32 rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => r | g << 8 | b << 16 | a << 24;

    /// <summary>"RGBA(255, 0, 0, 255)".</summary>
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";

    private static byte ToByte(float channel) => (byte)Mathf.Round(Mathf.Clamp01(channel) * 255f);

    private static byte Step(byte from, byte to, float t) => (byte)(from + (to - from) * t);
}
