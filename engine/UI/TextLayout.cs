namespace Velocrant.Engine;

/// <summary>
/// Lays a styled text out in a box: lines break at spaces (a word longer than the box breaks between characters)
/// and at '\n'; each line is as tall as its largest character times the font's line height and the line spacing;
/// lines that do not fit the box's height are dropped when truncating; lines are aligned inside the box.
/// Positions are relative to the box's top-left corner, y up, pens on the baselines.
/// </summary>
internal sealed class TextLayout
{
    internal readonly record struct Settings(
        Font Font, float FontSize, FontStyle Style, bool RichText, float LineSpacing, TextAnchor Alignment,
        HorizontalWrapMode HorizontalOverflow, VerticalWrapMode VerticalOverflow, Vector2 Extents, Color Color);

    internal readonly record struct Placed(char Value, Vector2 Pen, float Size, Color Color, bool Bold, bool Italic);

    private readonly List<RichText.Char> _chars = new();
    private readonly List<(int Start, int End)> _breaks = new();

    public List<Placed> Characters { get; } = new();

    public List<TextLine> Lines { get; } = new();

    /// <summary>The widest line and the height of the lines kept.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether every line fitted in the box (width too, when not wrapping).</summary>
    public bool Fits { get; private set; }

    public void Run(string text, in Settings s)
    {
        Characters.Clear();
        Lines.Clear();
        RichText.Parse(text, s.RichText, s.Color, s.FontSize, s.Style, _chars);
        BreakLines(s);
        float top = 0f, widest = 0f;
        bool fits = true;
        int kept = 0;
        var heights = new List<float>(_breaks.Count);
        foreach ((int start, int end) in _breaks)
        {
            float tallest = s.FontSize;
            for (int i = start; i < end; i++) tallest = MathF.Max(tallest, _chars[i].Size);
            float height = tallest * s.Font.lineHeight * s.LineSpacing;
            if (s.VerticalOverflow == VerticalWrapMode.Truncate && top + height > s.Extents.y + 0.01f)
            {
                fits = false;
                break;
            }
            heights.Add(height);
            top += height;
            kept++;
        }
        float total = top;
        float alignX = (int)s.Alignment % 3 * 0.5f, alignY = (int)s.Alignment / 3 * 0.5f;
        float y = float.IsInfinity(s.Extents.y) ? 0f : -(s.Extents.y - total) * alignY;
        for (int l = 0; l < kept; l++)
        {
            (int start, int end) = _breaks[l];
            float width = LineWidth(start, end, s.Font);
            widest = MathF.Max(widest, width);
            if (s.HorizontalOverflow == HorizontalWrapMode.Overflow && width > s.Extents.x + 0.01f) fits = false;
            float tallest = s.FontSize;
            for (int i = start; i < end; i++) tallest = MathF.Max(tallest, _chars[i].Size);
            float baseline = y - tallest * s.Font.ascent * s.LineSpacing;
            float x = float.IsInfinity(s.Extents.x) ? 0f : (s.Extents.x - width) * alignX;
            var line = new System.Text.StringBuilder(end - start);
            for (int i = start; i < end; i++)
            {
                RichText.Char c = _chars[i];
                Characters.Add(new Placed(c.Value, new Vector2(x, baseline), c.Size, c.Color, c.Bold, c.Italic));
                x += s.Font.GetAdvance(c.Value, c.Size);
                line.Append(c.Value);
            }
            Lines.Add(new TextLine(line.ToString(), start, width, heights[l]));
            y -= heights[l];
        }
        Size = new Vector2(widest, total);
        Fits = fits;
    }

    private void BreakLines(in Settings s)
    {
        _breaks.Clear();
        bool wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap;
        float limit = s.Extents.x + 0.01f;
        int lineStart = 0, lastSpace = -1;
        float width = 0f;
        for (int i = 0; i < _chars.Count; i++)
        {
            RichText.Char c = _chars[i];
            if (c.Value == '\n')
            {
                _breaks.Add((lineStart, i));
                _chars[i] = c with { Value = ' ' };
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            float advance = s.Font.GetAdvance(c.Value, c.Size);
            if (c.Value == ' ')
            {
                lastSpace = i;
                width += advance;
                continue;
            }
            if (wrap && width + advance > limit && i > lineStart)
            {
                int cut = lastSpace >= lineStart ? lastSpace : i;
                _breaks.Add((lineStart, cut));
                lineStart = lastSpace >= lineStart ? lastSpace + 1 : i;
                lastSpace = -1;
                width = 0f;
                for (int k = lineStart; k < i; k++) width += s.Font.GetAdvance(_chars[k].Value, _chars[k].Size);
            }
            width += advance;
        }
        _breaks.Add((lineStart, _chars.Count));
        // The '\n' characters were turned into spaces so indices stay aligned; they end their lines, never show.
        for (int b = 0; b < _breaks.Count; b++)
        {
            (int start, int end) = _breaks[b];
            while (end > start && _chars[end - 1].Value == ' ') end--;
            _breaks[b] = (start, end);
        }
    }

    private float LineWidth(int start, int end, Font font)
    {
        float width = 0f;
        for (int i = start; i < end; i++) width += font.GetAdvance(_chars[i].Value, _chars[i].Size);
        return width;
    }
}
