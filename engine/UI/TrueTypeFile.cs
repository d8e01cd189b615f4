using System.Buffers.Binary;

namespace Velocrant.Engine;

/// <summary>
/// Reads what text needs from a TrueType font file: the character map (formats 4 and 12), advance widths, the
/// vertical metrics, and glyph outlines (simple and composite) as closed contours of quadratic curves in font units.
/// A file that is not a readable TrueType font throws <see cref="InvalidDataException"/> when loaded.
/// </summary>
internal sealed class TrueTypeFile
{
    private readonly byte[] _data;
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new();
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly int _glyphCount;
    private readonly int _hMetricCount;
    private readonly int _hmtx;
    private readonly int _loca;
    private readonly int _glyf;
    private readonly bool _longOffsets;

    public TrueTypeFile(byte[] data)
    {
        _data = data;
        try
        {
            int tableCount = U16(4);
            for (int i = 0; i < tableCount; i++)
            {
                int record = 12 + i * 16;
                string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
                _tables[tag] = ((int)U32(record + 8), (int)U32(record + 12));
            }
            int head = Table("head");
            UnitsPerEm = U16(head + 18);
            _longOffsets = S16(head + 50) != 0;
            int hhea = Table("hhea");
            Ascender = S16(hhea + 4);
            Descender = S16(hhea + 6);
            LineGap = S16(hhea + 8);
            _hMetricCount = U16(hhea + 34);
            _glyphCount = U16(Table("maxp") + 4);
            _hmtx = Table("hmtx");
            _loca = Table("loca");
            _glyf = Table("glyf");
            ReadCharacterMap(Table("cmap"));
            if (UnitsPerEm <= 0 || _hMetricCount <= 0) throw new InvalidDataException("The font's metrics are empty.");
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentException or KeyNotFoundException)
        {
            throw new InvalidDataException("Not a readable TrueType font.", e);
        }
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>The glyph of a character; 0 (the missing-character glyph) when the font has none.</summary>
    public int GlyphIndex(int codepoint) => _glyphOf.TryGetValue(codepoint, out int g) ? g : 0;

    public bool HasGlyph(int codepoint) => _glyphOf.ContainsKey(codepoint);

    public int AdvanceWidth(int glyph)
    {
        int metric = Math.Min(glyph, _hMetricCount - 1);
        return U16(_hmtx + metric * 4);
    }

    /// <summary>The glyph's contours as closed polylines of points in font units (y up), curves already flattened.</summary>
    public List<List<Vector2>> Outline(int glyph, float tolerance)
    {
        var contours = new List<List<Vector2>>();
        AddOutline(glyph, Matrix2.Identity, tolerance, contours, 0);
        return contours;
    }

    private int Table(string tag) =>
        _tables.TryGetValue(tag, out (int Offset, int Length) t) ? t.Offset : throw new InvalidDataException($"The font has no {tag} table.");

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));

    private short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));

    private void ReadCharacterMap(int cmap)
    {
        int count = U16(cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record), encoding = U16(record + 2);
            int offset = cmap + (int)U32(record + 4);
            int format = U16(offset);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || format is not (4 or 12)) continue;
            if (format > bestFormat)
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");
        if (bestFormat == 12) ReadFormat12(best);
        else ReadFormat4(best);
    }

    private void ReadFormat4(int at)
    {
        int segments = U16(at + 6) / 2;
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(ends + s * 2), start = U16(starts + s * 2);
            short delta = S16(deltas + s * 2);
            int rangeAt = ranges + s * 2, range = U16(rangeAt);
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int g = U16(rangeAt + range + (c - start) * 2);
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0 && glyph < _glyphCount) _glyphOf[c] = glyph;
            }
        }
    }

    private void ReadFormat12(int at)
    {
        long groups = U32(at + 12);
        for (long g = 0; g < groups; g++)
        {
            int record = at + 16 + (int)g * 12;
            uint start = U32(record), end = U32(record + 4), glyph = U32(record + 8);
            if (end - start > 0x10FFFF) continue;
            for (uint c = start; c <= end; c++)
            {
                uint index = glyph + (c - start);
                if (index != 0 && index < _glyphCount) _glyphOf[(int)c] = (int)index;
            }
        }
    }

    private (int Offset, int Length) GlyphSpan(int glyph)
    {
        if (glyph < 0 || glyph >= _glyphCount) return (0, 0);
        int a, b;
        if (_longOffsets)
        {
            a = (int)U32(_loca + glyph * 4);
            b = (int)U32(_loca + glyph * 4 + 4);
        }
        else
        {
            a = U16(_loca + glyph * 2) * 2;
            b = U16(_loca + glyph * 2 + 2) * 2;
        }
        return (_glyf + a, b - a);
    }

    private void AddOutline(int glyph, Matrix2 transform, float tolerance, List<List<Vector2>> contours, int nesting)
    {
        (int at, int length) = GlyphSpan(glyph);
        if (length <= 0 || nesting > 8) return;
        int contourCount = S16(at);
        if (contourCount >= 0) AddSimple(at, contourCount, transform, tolerance, contours);
        else AddComposite(at, transform, tolerance, contours, nesting);
    }

    private void AddSimple(int at, int contourCount, Matrix2 transform, float tolerance, List<List<Vector2>> contours)
    {
        int endsAt = at + 10;
        int pointCount = contourCount == 0 ? 0 : U16(endsAt + (contourCount - 1) * 2) + 1;
        int instructionLength = U16(endsAt + contourCount * 2);
        int cursor = endsAt + contourCount * 2 + 2 + instructionLength;
        var flags = new byte[pointCount];
        for (int i = 0; i < pointCount;)
        {
            byte flag = _data[cursor++];
            flags[i++] = flag;
            if ((flag & 8) == 0) continue;
            int repeat = _data[cursor++];
            for (int r = 0; r < repeat && i < pointCount; r++) flags[i++] = flag;
        }
        var xs = new int[pointCount];
        var ys = new int[pointCount];
        cursor = ReadCoordinates(flags, xs, cursor, shortBit: 2, sameBit: 16);
        ReadCoordinates(flags, ys, cursor, shortBit: 4, sameBit: 32);
        int first = 0;
        for (int c = 0; c < contourCount; c++)
        {
            int last = U16(endsAt + c * 2);
            if (last >= first && last < pointCount) contours.Add(Flatten(flags, xs, ys, first, last, transform, tolerance));
            first = last + 1;
        }
    }

    private int ReadCoordinates(byte[] flags, int[] values, int cursor, int shortBit, int sameBit)
    {
        int value = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            byte flag = flags[i];
            if ((flag & shortBit) != 0)
            {
                int delta = _data[cursor++];
                value += (flag & sameBit) != 0 ? delta : -delta;
            }
            else if ((flag & sameBit) == 0)
            {
                value += S16(cursor);
                cursor += 2;
            }
            values[i] = value;
        }
        return cursor;
    }

    /// <summary>One contour of on-curve and off-curve points into a polyline; two off-curve points imply an on-curve one between.</summary>
    private static List<Vector2> Flatten(byte[] flags, int[] xs, int[] ys, int first, int last, Matrix2 transform, float tolerance)
    {
        int count = last - first + 1;
        Vector2 Point(int i) => transform.Apply(new Vector2(xs[first + i], ys[first + i]));
        bool On(int i) => (flags[first + i] & 1) != 0;
        var result = new List<Vector2>();
        int startIndex = -1;
        for (int i = 0; i < count; i++)
        {
            if (On(i))
            {
                startIndex = i;
                break;
            }
        }
        Vector2 start = startIndex >= 0 ? Point(startIndex) : (Point(0) + Point(count - 1)) * 0.5f;
        int offset = startIndex >= 0 ? startIndex : 0;
        result.Add(start);
        Vector2 current = start;
        // With no point on the curve the contour starts between the last and the first point, so the first is a control.
        Vector2? control = startIndex < 0 ? Point(0) : null;
        for (int k = 1; k <= count; k++)
        {
            int i = (offset + k) % count;
            bool closing = k == count;
            Vector2 p = closing ? start : Point(i);
            bool on = closing || On(i);
            if (on)
            {
                if (control is { } c) AddCurve(result, current, c, p, tolerance);
                else result.Add(p);
                current = p;
                control = null;
            }
            else if (control is { } c)
            {
                Vector2 middle = (c + p) * 0.5f;
                AddCurve(result, current, c, middle, tolerance);
                current = middle;
                control = p;
            }
            else
            {
                control = p;
            }
        }
        return result;
    }

    private static void AddCurve(List<Vector2> points, Vector2 a, Vector2 control, Vector2 b, float tolerance)
    {
        float bend = ((a - control * 2f + b) * 0.25f).magnitude;
        int steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / MathF.Max(tolerance, 1e-3f))), 1, 16);
        for (int s = 1; s <= steps; s++)
        {
            float t = s / (float)steps, u = 1f - t;
            points.Add(a * (u * u) + control * (2f * u * t) + b * (t * t));
        }
    }

    private void AddComposite(int at, Matrix2 transform, float tolerance, List<List<Vector2>> contours, int nesting)
    {
        int cursor = at + 10;
        while (true)
        {
            int flags = U16(cursor);
            int glyph = U16(cursor + 2);
            cursor += 4;
            float dx, dy;
            if ((flags & 1) != 0)
            {
                dx = S16(cursor);
                dy = S16(cursor + 2);
                cursor += 4;
            }
            else
            {
                dx = (sbyte)_data[cursor];
                dy = (sbyte)_data[cursor + 1];
                cursor += 2;
            }
            float a = 1f, b = 0f, c = 0f, d = 1f;
            if ((flags & 8) != 0)
            {
                a = d = F2Dot14(cursor);
                cursor += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                a = F2Dot14(cursor);
                d = F2Dot14(cursor + 2);
                cursor += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                a = F2Dot14(cursor);
                b = F2Dot14(cursor + 2);
                c = F2Dot14(cursor + 4);
                d = F2Dot14(cursor + 6);
                cursor += 8;
            }
            // Offsets given as point numbers (flag 2 clear) are rare; such a component is placed at the origin.
            if ((flags & 2) == 0) dx = dy = 0f;
            var local = new Matrix2(a, b, c, d, dx, dy);
            AddOutline(glyph, transform.Then(local), tolerance, contours, nesting + 1);
            if ((flags & 0x20) == 0) break;
        }
    }

    private float F2Dot14(int at) => S16(at) / 16384f;

    /// <summary>A 2D affine map: x' = a x + c y + dx, y' = b x + d y + dy.</summary>
    private readonly record struct Matrix2(float A, float B, float C, float D, float Dx, float Dy)
    {
        public static Matrix2 Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

        public Vector2 Apply(Vector2 p) => new(A * p.x + C * p.y + Dx, B * p.x + D * p.y + Dy);

        /// <summary>This map after <paramref name="inner"/>: a point goes through the inner map first.</summary>
        public Matrix2 Then(Matrix2 inner)
        {
            Vector2 origin = Apply(new Vector2(inner.Dx, inner.Dy));
            return new Matrix2(
                A * inner.A + C * inner.B, B * inner.A + D * inner.B,
                A * inner.C + C * inner.D, B * inner.C + D * inner.D,
                origin.x, origin.y);
        }
    }
}
