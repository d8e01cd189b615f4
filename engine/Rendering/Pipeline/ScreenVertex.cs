namespace Velocrant.Engine;

/// <summary>A corner of a shape drawn on the screen: pixels from the bottom left, a texture coordinate and a colour.</summary>
internal readonly record struct ScreenVertex(Vector2 Position, Vector2 Uv, Color32 Color);
