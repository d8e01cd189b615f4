namespace Quorvanta.Graphing;

/// <summary>One division mark of an axis: its value, its tick line and the rectangle of its value text.</summary>
internal readonly record struct AxisTick(double Value, Vector2 From, Vector2 To, Rect LabelRect);
