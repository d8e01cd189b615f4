namespace Quorvanta.Textures;

/// <summary>
/// Twirls the pixels of a <see cref="TextureWriter"/> inside a circle about its centre: fully at the centre, not at
/// all at the rim, so the circle stays continuous with its surroundings.
/// </summary>
public class TextureLiquify
{
    public const float Half = 0.5f;

    private Color[,]? _cached_twirlColors;

    public TextureWriter? Writer { get; set; }

    /// <summary>Blend neighbouring source pixels instead of taking the nearest one.</summary>
    public bool ColorBlending { get; set; }

    /// <summary>The same as <see cref="Twirl"/> with the centre as fractions of the size and the radius as a fraction of the mean side.</summary>
    public void TwirlNormalized(float x0, float y0, float r, float twirl0)
    {
        if (Writer is not { } w) return;
        Twirl((int)MathF.Floor(w.width * x0), (int)MathF.Floor(w.height * y0), (int)MathF.Floor((w.width + w.height) * r * 0.5f), twirl0);
    }

    /// <summary>Twirls the circle of radius <paramref name="r"/> pixels around pixel (x0, y0) by <paramref name="twirl0"/> degrees at its centre.</summary>
    public void Twirl(int x0, int y0, int r, float twirl0)
    {
        if (!AssertWriter() || twirl0 == 0f || r < 0) return;
        TextureWriter writer = Writer!;
        int s = 2 * r + 1;
        var area = new RectInt(x0 - r, y0 - r, s, s);
        if (area.xMin >= writer.width || area.xMax <= 0 || area.yMin >= writer.height || area.yMax <= 0) return;
        // Every read comes from this snapshot, so the order of the writes does not matter.
        Color[,] snapshot = GetAndCacheColors(area, _cached_twirlColors);
        float r2 = r * r;
        for (int i = 0; i < s; i++)
        {
            for (int j = 0; j < s; j++)
            {
                var v = new Vector2(i + Half - r, j + Half - r);
                float f = v.x * v.x + v.y * v.y;
                if (f >= r2) continue;
                Vector2 q = v.Rotate((1f - f / r2) * twirl0) + new Vector2(r, r);
                if (ColorBlending) Write(writer, area, i, j, Blend(snapshot, q, s));
                else if (Nearest(q, s) is { } source) Write(writer, area, i, j, snapshot[source.x, source.y]);
            }
        }
        writer.DirtyAdd(area, true);
    }

    public bool AssertWriter()
    {
        if (Writer is not null) return true;
        Debug.LogError("TextureLiquify has no TextureWriter");
        return false;
    }

    /// <summary>The block's colours, border pixels repeated, in the cache when it has the block's size; the array used becomes the cache.</summary>
    public Color[,] GetAndCacheColors(RectInt area, Color[,]? cached)
    {
        bool fits = cached is not null && cached.GetLength(0) == area.width && cached.GetLength(1) == area.height;
        _cached_twirlColors = Writer!.GetColors2DClamped(area, fits ? cached : null);
        return _cached_twirlColors;
    }

    private static Vector2Int? Nearest(Vector2 q, int s)
    {
        Vector2Int p = q.Rounded();
        return p.x >= 0 && p.y >= 0 && p.x < s && p.y < s ? p : null;
    }

    /// <summary>The source pixel under q, mixed with the neighbours q leans towards by how far it leans.</summary>
    private static Color Blend(Color[,] snapshot, Vector2 q, int s)
    {
        int fi = (int)MathF.Floor(q.x), fj = (int)MathF.Floor(q.y);
        Color sum = snapshot[fi, fj];
        float total = 1f;
        float dx = q.x - fi - Half, dy = q.y - fj - Half;
        if (dx > 0f) Add(fi + 1, fj, 2f * dx);
        if (dy > 0f) Add(fi, fj + 1, 2f * dy);
        if (dx < 0f) Add(fi - 1, fj, -2f * dx);
        if (dy < 0f) Add(fi, fj - 1, -2f * dy);
        return sum / total;

        void Add(int x, int y, float weight)
        {
            if (x < 0 || y < 0 || x >= s || y >= s) return;
            sum += snapshot[x, y] * weight;
            total += weight;
        }
    }

    private static void Write(TextureWriter writer, RectInt area, int i, int j, Color c)
    {
        int x = area.xMin + i, y = area.yMin + j;
        if ((uint)x < (uint)writer.width && (uint)y < (uint)writer.height) writer.SetColorSilenced(x, y, c);
    }
}
