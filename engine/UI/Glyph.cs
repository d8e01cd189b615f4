namespace Velocrant.Engine;

/// <summary>
/// One character drawn at one pixel size: where its picture sits relative to the pen on the baseline (y up), its
/// size, the atlas page and texture rectangle holding it, and how far the pen moves on.
/// </summary>
internal readonly record struct Glyph(Vector2 Offset, Vector2 Size, Texture2D? Page, Rect Uv, float Advance);
