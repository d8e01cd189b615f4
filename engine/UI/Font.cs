namespace Velocrant.Engine;

/// <summary>
/// A typeface read from a TrueType file: measured on the CPU (so text lays out the same with or without a window)
/// and drawn from glyph pictures rendered on demand for each pixel size. <see cref="defaultFont"/> is the font
/// shipped in the program's fonts folder; when that file is missing or unreadable, a fallback with fixed advances
/// stands in (drawn with the window library's own font when a window is open).
/// </summary>
public sealed class Font : EngineObject
{
    public const string DefaultFileName = "DejaVuSans.ttf";

    /// <summary>The fallback's advance and vertical metrics, as fractions of the font size.</summary>
    internal const float FallbackAdvance = 0.6f;
    internal const float FallbackAscent = 0.8f;
    internal const float FallbackDescent = 0.2f;

    private static Font? _default;
    private static Font? _fallback;

    private readonly TrueTypeFile? _file;
    private readonly Dictionary<int, GlyphAtlas> _atlases = new();

    private Font(TrueTypeFile? file, string name)
    {
        _file = file;
        this.name = name;
        hideFlags = HideFlags.DontSave;
    }

    /// <summary>The shipped font, loaded on first use; the fallback when it cannot be read.</summary>
    public static Font defaultFont
    {
        get
        {
            if (_default is { IsDestroyed: false }) return _default;
            string path = Path.Combine(AppContext.BaseDirectory, "fonts", DefaultFileName);
            _default = File.Exists(path) ? Load(path) : null;
            if (_default is null)
            {
                Debug.LogWarning($"The font {path} is missing or unreadable; text uses the fallback font with fixed advances.");
                _default = fallbackFont;
            }
            return _default;
        }
    }

    /// <summary>The stand-in without a font file: fixed advances, drawn with the window library's own font.</summary>
    public static Font fallbackFont => _fallback is { IsDestroyed: false } ? _fallback : _fallback = new Font(null, "Fallback");

    /// <summary>True for the stand-in without a font file.</summary>
    public bool isFallback => _file is null;

    public bool dynamic => true;

    /// <summary>Height above the baseline, as a fraction of the font size.</summary>
    public float ascent => _file is null ? FallbackAscent : _file.Ascender / (float)_file.UnitsPerEm;

    /// <summary>Depth below the baseline, as a positive fraction of the font size.</summary>
    public float descent => _file is null ? FallbackDescent : -_file.Descender / (float)_file.UnitsPerEm;

    /// <summary>Distance between baselines, as a fraction of the font size.</summary>
    public float lineHeight => _file is null ? FallbackAscent + FallbackDescent : (_file.Ascender - _file.Descender + _file.LineGap) / (float)_file.UnitsPerEm;

    /// <summary>Reads a TrueType file; null, with an error, when it cannot be read.</summary>
    public static Font? Load(string path)
    {
        try
        {
            return FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Cannot read the font {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>A font from the bytes of a TrueType file; null, with an error, when they are not one.</summary>
    public static Font? FromBytes(byte[] data, string name)
    {
        try
        {
            return new Font(new TrueTypeFile(data), name);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError($"The font {name} cannot be used: {e.Message}");
            return null;
        }
    }

    public bool HasCharacter(char c) => _file is null ? c is >= ' ' and <= '~' : _file.HasGlyph(c);

    /// <summary>How far the pen moves after <paramref name="c"/> at <paramref name="size"/> pixels.</summary>
    public float GetAdvance(char c, float size) => GetAdvance((int)c, size);

    internal float GetAdvance(int codepoint, float size) =>
        _file is null ? FallbackAdvance * size : _file.AdvanceWidth(_file.GlyphIndex(codepoint)) * size / _file.UnitsPerEm;

    /// <summary>The character's picture at a whole pixel size; the fallback has none of its own.</summary>
    internal Glyph GetGlyph(int codepoint, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        if (_file is null) return FallbackGlyphs.Get(codepoint, pixelSize);
        if (!_atlases.TryGetValue(pixelSize, out GlyphAtlas? atlas))
        {
            atlas = new GlyphAtlas(_file, pixelSize);
            _atlases[pixelSize] = atlas;
        }
        return atlas.Get(codepoint);
    }

    /// <summary>Sends new glyph pictures to the window.</summary>
    internal void Upload()
    {
        foreach (GlyphAtlas atlas in _atlases.Values) atlas.Upload();
    }
}
