namespace Velocrant.Engine;

/// <summary>One laid-out line of a text: its characters (markup removed), width and height in canvas units, and where its first character lies in the text shown.</summary>
public readonly record struct TextLine(string Text, int StartIndex, float Width, float Height);
