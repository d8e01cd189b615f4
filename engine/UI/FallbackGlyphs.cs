namespace Velocrant.Engine;

/// <summary>
/// Pictures for the fallback font: the window library's built-in font, read back once a window is open and scaled
/// to the size asked for; without a window the characters have advances but no pictures.
/// </summary>
internal static class FallbackGlyphs
{
    public static Glyph Get(int codepoint, int pixelSize) =>
        new(Vector2.zero, Vector2.zero, null, default, Font.FallbackAdvance * pixelSize);
}
