using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>
/// Pictures for the fallback font: the window library's built-in font, read back once a window is open and scaled
/// to the size asked for; without a window the characters have advances but no pictures.
/// </summary>
internal static unsafe class FallbackGlyphs
{
    private static readonly Dictionary<int, (Rect Pixels, float OffsetX, float OffsetY)> Characters = new();
    private static Texture2D? _atlas;
    private static int _baseSize;

    public static Glyph Get(int codepoint, int pixelSize)
    {
        float advance = Font.FallbackAdvance * pixelSize;
        if (!RenderPipeline.Device.HasWindow || !Load() || !Characters.TryGetValue(codepoint, out var c)) return new Glyph(Vector2.zero, Vector2.zero, null, default, advance);
        float scale = pixelSize / (float)_baseSize;
        Vector2 size = c.Pixels.size * scale;
        // The built-in font measures from the top of its line; the pen sits on the baseline, the ascent below that top.
        var offset = new Vector2(c.OffsetX * scale, Font.FallbackAscent * pixelSize - (c.OffsetY * scale + size.y));
        var texel = new Vector2(_atlas!.width, _atlas.height);
        var uv = new Rect(c.Pixels.x / texel.x, (texel.y - c.Pixels.yMax) / texel.y, c.Pixels.width / texel.x, c.Pixels.height / texel.y);
        return new Glyph(offset, size, _atlas, uv, advance);
    }

    private static bool Load()
    {
        if (_atlas is { IsDestroyed: false }) return true;
        Characters.Clear();
        Raylib_cs.Font font = Raylib.GetFontDefault();
        if (font.Texture.Id == 0 || font.GlyphCount <= 0) return false;
        Raylib_cs.Image image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int w = image.Width, h = image.Height;
        var pixels = new Color32[w * h];
        byte* data = (byte*)image.Data;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte* p = data + ((h - 1 - y) * w + x) * 4;
                pixels[y * w + x] = new Color32(255, 255, 255, p[3]);
            }
        }
        Raylib.UnloadImage(image);
        _atlas = new Texture2D(w, h, TextureFormat.RGBA32, false) { name = "Fallback glyphs", hideFlags = HideFlags.DontSave };
        _atlas.SetPixels32(pixels);
        _atlas.Apply();
        _baseSize = Math.Max(1, font.BaseSize);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Rectangle r = font.Recs[i];
            GlyphInfo g = font.Glyphs[i];
            Characters[g.Value] = (new Rect(r.X, r.Y, r.Width, r.Height), g.OffsetX, g.OffsetY);
        }
        return true;
    }
}
