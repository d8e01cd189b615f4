namespace Velocrant.Engine;

/// <summary>
/// Pictures for the fallback font: the graphics device's built-in font, read once a window is open and scaled to
/// the size asked for; without a window the characters have advances but no pictures.
/// </summary>
internal static class FallbackGlyphs
{
    private static readonly Dictionary<int, FontSheetGlyph> Characters = new();
    private static Texture2D? _atlas;
    private static int _baseSize;

    public static Glyph Get(int codepoint, int pixelSize)
    {
        float advance = Font.FallbackAdvance * pixelSize;
        if (!RenderPipeline.Device.HasWindow || !Load() || !Characters.TryGetValue(codepoint, out FontSheetGlyph c)) return new Glyph(Vector2.zero, Vector2.zero, null, default, advance);
        float scale = pixelSize / (float)_baseSize;
        Vector2 size = c.Pixels.size * scale;
        // The sheet measures from the top of its line; the pen sits on the baseline, the ascent below that top.
        var offset = new Vector2(c.OffsetX * scale, Font.FallbackAscent * pixelSize - (c.OffsetY * scale + size.y));
        var texel = new Vector2(_atlas!.width, _atlas.height);
        var uv = new Rect(c.Pixels.x / texel.x, c.Pixels.y / texel.y, c.Pixels.width / texel.x, c.Pixels.height / texel.y);
        return new Glyph(offset, size, _atlas, uv, advance);
    }

    private static bool Load()
    {
        if (_atlas is { IsDestroyed: false }) return true;
        Characters.Clear();
        if (RenderPipeline.Device.ReadBuiltinFont() is not { } sheet) return false;
        _atlas = new Texture2D(sheet.Width, sheet.Height, TextureFormat.RGBA32, false) { name = "Fallback glyphs", hideFlags = HideFlags.DontSave };
        _atlas.SetPixels32(sheet.Pixels);
        _atlas.Apply();
        _baseSize = sheet.BaseSize;
        foreach (FontSheetGlyph g in sheet.Glyphs) Characters[g.Codepoint] = g;
        return true;
    }
}
