namespace Quorvanta.Graphing;

/// <summary>
/// Where each part of a graph goes, in pixels from the graph's top-left corner with y growing downwards.
/// The axes' ranges map onto <see cref="PlotIn"/>; grid and curves may use the wider <see cref="PlotOut"/>.
/// </summary>
internal readonly record struct GraphLayout(
    Rect Frame,
    Rect Inner,
    Rect? Title,
    Rect XAxisIn,
    Rect XAxisLabel,
    Rect? SharedMin,
    bool DrawMinDiv,
    Rect YAxisIn,
    Rect YAxisLabel,
    Rect PlotOut,
    Rect PlotIn,
    GraphAxisStyle XStyle,
    GraphAxisStyle YStyle);
