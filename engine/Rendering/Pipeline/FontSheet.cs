namespace Velocrant.Engine;

/// <summary>
/// A bitmap font as plain data, as a device hands out its built-in one: white pixels with each glyph's coverage in
/// alpha (bottom row first), its size in pixels, and where each character sits on the sheet.
/// </summary>
internal sealed record FontSheet(int Width, int Height, Color32[] Pixels, int BaseSize, FontSheetGlyph[] Glyphs);
