using System.Globalization;

namespace Velocrant.Engine;

/// <summary>
/// Splits a text with markup into styled characters. Tags: &lt;color=name&gt; or &lt;color=#RRGGBB[AA]&gt;,
/// &lt;size=N&gt;, &lt;b&gt; and &lt;i&gt;, each closed by its end tag; a tag that is not one of these, or is badly
/// formed, is shown as plain text.
/// </summary>
internal static class RichText
{
    internal readonly record struct Char(char Value, Color Color, float Size, bool Bold, bool Italic);

    private static readonly Dictionary<string, Color32> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255, 255),
        ["black"] = new(0, 0, 0, 255),
        ["blue"] = new(0, 0, 255, 255),
        ["brown"] = new(165, 42, 42, 255),
        ["cyan"] = new(0, 255, 255, 255),
        ["darkblue"] = new(0, 0, 160, 255),
        ["fuchsia"] = new(255, 0, 255, 255),
        ["green"] = new(0, 128, 0, 255),
        ["grey"] = new(128, 128, 128, 255),
        ["gray"] = new(128, 128, 128, 255),
        ["lightblue"] = new(173, 216, 230, 255),
        ["lime"] = new(0, 255, 0, 255),
        ["magenta"] = new(255, 0, 255, 255),
        ["maroon"] = new(128, 0, 0, 255),
        ["navy"] = new(0, 0, 128, 255),
        ["olive"] = new(128, 128, 0, 255),
        ["orange"] = new(255, 165, 0, 255),
        ["purple"] = new(128, 0, 128, 255),
        ["red"] = new(255, 0, 0, 255),
        ["silver"] = new(192, 192, 192, 255),
        ["teal"] = new(0, 128, 128, 255),
        ["white"] = new(255, 255, 255, 255),
        ["yellow"] = new(255, 255, 0, 255),
    };

    public static void Parse(string text, bool markup, Color color, float size, FontStyle style, List<Char> output)
    {
        output.Clear();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = style is FontStyle.Bold or FontStyle.BoldAndItalic ? 1 : 0;
        int italic = style is FontStyle.Italic or FontStyle.BoldAndItalic ? 1 : 0;
        Color currentColor = color;
        float currentSize = size;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (markup && c == '<' && TryTag(text, i, out int end, out string name, out string? value, out bool closing))
            {
                bool used = true;
                switch (name)
                {
                    case "color" when !closing && value is not null && TryColor(value, out Color parsed):
                        colors.Push(currentColor);
                        currentColor = parsed;
                        break;
                    case "color" when closing && colors.Count > 0:
                        currentColor = colors.Pop();
                        break;
                    case "size" when !closing && value is not null && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0f:
                        sizes.Push(currentSize);
                        currentSize = s;
                        break;
                    case "size" when closing && sizes.Count > 0:
                        currentSize = sizes.Pop();
                        break;
                    case "b" when value is null:
                        bold += closing ? (bold > 0 ? -1 : 0) : 1;
                        break;
                    case "i" when value is null:
                        italic += closing ? (italic > 0 ? -1 : 0) : 1;
                        break;
                    default:
                        used = false;
                        break;
                }
                if (used)
                {
                    i = end;
                    continue;
                }
            }
            output.Add(new Char(c, currentColor, currentSize, bold > 0, italic > 0));
        }
    }

    /// <summary>A tag from '&lt;' at <paramref name="start"/> to the next '&gt;': its name, its value after '=', and whether it closes.</summary>
    private static bool TryTag(string text, int start, out int end, out string name, out string? value, out bool closing)
    {
        name = "";
        value = null;
        closing = false;
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        string body = text.Substring(start + 1, end - start - 1);
        if (body.StartsWith('/'))
        {
            closing = true;
            body = body[1..];
        }
        int equals = body.IndexOf('=');
        if (equals >= 0)
        {
            value = body[(equals + 1)..].Trim().Trim('"');
            body = body[..equals];
        }
        name = body.Trim().ToLowerInvariant();
        return name.Length > 0 && (!closing || value is null);
    }

    private static bool TryColor(string value, out Color color)
    {
        color = default;
        if (Named.TryGetValue(value, out Color32 named))
        {
            color = named;
            return true;
        }
        if (!value.StartsWith('#') || (value.Length != 7 && value.Length != 9)) return false;
        if (!uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint hex)) return false;
        if (value.Length == 7) hex = (hex << 8) | 0xFF;
        color = new Color32((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
        return true;
    }
}
