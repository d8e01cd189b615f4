namespace Velocrant.Engine;

/// <summary>
/// The pictures of a font's characters at one pixel size, drawn on demand into shared textures (white, the
/// coverage in alpha), packed in shelves; a full page is followed by a new one.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 512;
    private const int Padding = 1;

    private readonly TrueTypeFile _file;
    private readonly int _pixelSize;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly List<Texture2D> _pages = new();
    private readonly HashSet<Texture2D> _changed = new();
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public GlyphAtlas(TrueTypeFile file, int pixelSize)
    {
        _file = file;
        _pixelSize = pixelSize;
    }

    public Glyph Get(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out Glyph glyph))
        {
            if (glyph.Page is null || !glyph.Page.IsDestroyed) return glyph;
            Forget();
        }
        glyph = Render(codepoint);
        _glyphs[codepoint] = glyph;
        return glyph;
    }

    /// <summary>Sends pages that gained characters to the window.</summary>
    public void Upload()
    {
        if (_changed.Count == 0) return;
        foreach (Texture2D page in _changed)
        {
            if (!page.IsDestroyed) page.Apply();
        }
        _changed.Clear();
    }

    private Glyph Render(int codepoint)
    {
        float scale = _pixelSize / (float)_file.UnitsPerEm;
        int index = _file.GlyphIndex(codepoint);
        float advance = _file.AdvanceWidth(index) * scale;
        List<List<Vector2>> contours = _file.Outline(index, tolerance: 0.25f / scale);
        if (contours.Count == 0 || char.IsWhiteSpace((char)Math.Min(codepoint, char.MaxValue))) return new Glyph(Vector2.zero, Vector2.zero, null, default, advance);
        Vector2 min = Vector2.positiveInfinity, max = Vector2.negativeInfinity;
        foreach (List<Vector2> contour in contours)
        {
            foreach (Vector2 p in contour)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        int left = (int)MathF.Floor(min.x * scale) - Padding, bottom = (int)MathF.Floor(min.y * scale) - Padding;
        int right = (int)MathF.Ceiling(max.x * scale) + Padding, top = (int)MathF.Ceiling(max.y * scale) + Padding;
        int w = Math.Clamp(right - left, 1, PageSize), h = Math.Clamp(top - bottom, 1, PageSize);
        foreach (List<Vector2> contour in contours)
        {
            for (int i = 0; i < contour.Count; i++) contour[i] = new Vector2(contour[i].x * scale - left, top - contour[i].y * scale);
        }
        byte[] coverage = GlyphRasterizer.Fill(contours, w, h);
        (Texture2D page, int x, int y) = Place(w, h);
        var pixels = new Color32[w * h];
        for (int row = 0; row < h; row++)
        {
            for (int col = 0; col < w; col++) pixels[(h - 1 - row) * w + col] = new Color32(255, 255, 255, coverage[row * w + col]);
        }
        page.SetPixels32(x, y, w, h, pixels);
        _changed.Add(page);
        var uv = new Rect(x / (float)PageSize, y / (float)PageSize, w / (float)PageSize, h / (float)PageSize);
        return new Glyph(new Vector2(left, bottom), new Vector2(w, h), page, uv, advance);
    }

    private (Texture2D Page, int X, int Y) Place(int w, int h)
    {
        if (_pages.Count == 0) NewPage();
        if (_shelfX + w > PageSize)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + h > PageSize) NewPage();
        int x = _shelfX, y = _shelfY;
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return (_pages[^1], x, y);
    }

    /// <summary>Starts again when a page was destroyed from outside (a world reset that took every texture).</summary>
    private void Forget()
    {
        _glyphs.Clear();
        _pages.Clear();
        _changed.Clear();
    }

    private void NewPage()
    {
        var page = new Texture2D(PageSize, PageSize, TextureFormat.RGBA32, false) { name = $"Glyphs {_pixelSize}px" };
        page.SetPixels32(new Color32[PageSize * PageSize]);
        page.hideFlags = HideFlags.DontSave;
        _pages.Add(page);
        _shelfX = 0;
        _shelfY = 0;
        _shelfHeight = 0;
    }
}
