using System.Globalization;

namespace Velocrant.Engine;

/// <summary>Colours as HTML-style hexadecimal text ("#RRGGBBAA") and a few colour names.</summary>
public static class ColorHex
{
    private static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "FF0000", ["cyan"] = "00FFFF", ["blue"] = "0000FF", ["darkblue"] = "0000A0",
        ["lightblue"] = "ADD8E6", ["purple"] = "800080", ["yellow"] = "FFFF00", ["lime"] = "00FF00",
        ["fuchsia"] = "FF00FF", ["white"] = "FFFFFF", ["silver"] = "C0C0C0", ["grey"] = "808080",
        ["black"] = "000000", ["orange"] = "FFA500", ["brown"] = "A52A2A", ["maroon"] = "800000",
        ["green"] = "008000", ["olive"] = "808000", ["navy"] = "000080", ["teal"] = "008080",
        ["aqua"] = "00FFFF", ["magenta"] = "FF00FF",
    };

    /// <summary>"RRGGBB" in upper case; channels clamped to [0, 1] and rounded to bytes.</summary>
    public static string ToHtmlStringRGB(Color color)
    {
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>"RRGGBBAA" in upper case; channels clamped to [0, 1] and rounded to bytes.</summary>
    public static string ToHtmlStringRGBA(Color color)
    {
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
    }

    /// <summary>
    /// Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (alpha full when absent) or a colour name, in any case.
    /// On failure <paramref name="color"/> is clear.
    /// </summary>
    public static bool TryParseHtmlString(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text)) return false;
        ReadOnlySpan<char> digits;
        if (text[0] == '#') digits = text.AsSpan(1);
        else if (Named.TryGetValue(text, out string? hex)) digits = hex;
        else return false;

        if (digits.Length is 3 or 4) return TryReadChannels(digits, 1, out color);
        if (digits.Length is 6 or 8) return TryReadChannels(digits, 2, out color);
        return false;
    }

    private static bool TryReadChannels(ReadOnlySpan<char> digits, int width, out Color color)
    {
        color = default;
        Span<byte> channels = [0, 0, 0, 255];
        for (int i = 0; i * width < digits.Length; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value))
                return false;
            // A single digit stands for itself repeated: "F" is "FF".
            channels[i] = width == 1 ? (byte)(value * 17) : value;
        }
        color = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}
