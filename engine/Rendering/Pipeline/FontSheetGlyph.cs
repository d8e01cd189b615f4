namespace Velocrant.Engine;

/// <summary>
/// One character of a <see cref="FontSheet"/>: its rectangle on the sheet (pixels from the bottom left) and where it is
/// drawn from the pen, x to the right and y down from the top of the line, at the sheet's base size.
/// </summary>
internal readonly record struct FontSheetGlyph(int Codepoint, Rect Pixels, float OffsetX, float OffsetY);
