using System.Globalization;

namespace Velocrant.Engine;

/// <summary>
/// An RGBA colour in floats, 1 meaning full. Channels are not clamped, so values above 1 (HDR) and
/// below 0 survive arithmetic. <c>==</c> is approximate, <see cref="Equals(Color)"/> is exact.
/// </summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b) : this(r, g, b, 1f) { }

    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);

    /// <summary>A warm yellow (255, 235, 4), not pure (1, 1, 0).</summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>Perceived brightness.</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>The largest of red, green and blue.</summary>
    public readonly float maxColorComponent => Mathf.Max(Mathf.Max(r, g), b);

    /// <summary>This sRGB colour in linear light; alpha unchanged.</summary>
    public readonly Color linear =>
        new(Mathf.GammaToLinearSpace(r), Mathf.GammaToLinearSpace(g), Mathf.GammaToLinearSpace(b), a);

    /// <summary>This linear colour encoded as sRGB; alpha unchanged.</summary>
    public readonly Color gamma =>
        new(Mathf.LinearToGammaSpace(r), Mathf.LinearToGammaSpace(g), Mathf.LinearToGammaSpace(b), a);

    /// <summary>Channel 0 red, 1 green, 2 blue, 3 alpha.</summary>
    public float this[int index]
    {
        readonly get
        {
            switch (index)
            {
                case 0: return r;
                case 1: return g;
                case 2: return b;
                case 3: return a;
                default:
                    Debug.LogError($"Color has channels 0 to 3; index {index} reads as 0.");
                    return 0f;
            }
        }
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: Debug.LogError($"Color has channels 0 to 3; writing index {index} is ignored."); break;
            }
        }
    }

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>Hue, saturation and value, each in [0, 1] for colours in [0, 1]; value may exceed 1 for HDR input.</summary>
    public static void RGBToHSV(Color rgb, out float H, out float S, out float V)
    {
        float max = Mathf.Max(Mathf.Max(rgb.r, rgb.g), rgb.b);
        float min = Mathf.Min(Mathf.Min(rgb.r, rgb.g), rgb.b);
        float delta = max - min;
        V = max;
        S = max > 0f ? delta / max : 0f;
        if (delta <= 0f)
        {
            H = 0f;
            return;
        }
        float sector;
        if (max == rgb.r) sector = (rgb.g - rgb.b) / delta;
        else if (max == rgb.g) sector = 2f + (rgb.b - rgb.r) / delta;
        else sector = 4f + (rgb.r - rgb.g) / delta;
        H = sector / 6f;
        if (H < 0f) H += 1f;
    }

    public static Color HSVToRGB(float H, float S, float V) => HSVToRGB(H, S, V, true);

    /// <summary>The opaque colour of the given hue (wrapped), saturation and value; channels clamped to [0, 1] unless <paramref name="hdr"/>.</summary>
    public static Color HSVToRGB(float H, float S, float V, bool hdr)
    {
        Color result = ChannelsFromHSV(H, S, V);
        if (!hdr)
        {
            result.r = Mathf.Clamp01(result.r);
            result.g = Mathf.Clamp01(result.g);
            result.b = Mathf.Clamp01(result.b);
        }
        return result;
    }

    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float f) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    public static Color operator *(float f, Color a) => a * f;
    public static Color operator /(Color a, float f) => new(a.r / f, a.g / f, a.b / f, a.a / f);

    /// <summary>True when the squared distance over the four channels is below 1e-10, as for vectors.</summary>
    public static bool operator ==(Color lhs, Color rhs) => (Vector4)lhs == (Vector4)rhs;

    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);

    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public readonly bool Equals(Color other) =>
        r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    /// <summary>"RGBA(1.000, 0.000, 0.000, 1.000)", culture-independent.</summary>
    public override readonly string ToString() => ToString("F3");

    public readonly string ToString(string format) => string.Format(CultureInfo.InvariantCulture,
        "RGBA({0}, {1}, {2}, {3})",
        r.ToString(format, CultureInfo.InvariantCulture), g.ToString(format, CultureInfo.InvariantCulture),
        b.ToString(format, CultureInfo.InvariantCulture), a.ToString(format, CultureInfo.InvariantCulture));

    private static Color ChannelsFromHSV(float h, float s, float v)
    {
        if (s == 0f) return new Color(v, v, v, 1f);
        float scaled = (h - Mathf.Floor(h)) * 6f;
        int sector = (int)Mathf.Floor(scaled);
        float f = scaled - sector;
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        return (sector % 6) switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }
}
