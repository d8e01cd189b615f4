namespace Velocrant.Engine;

/// <summary>A banner or medium rectangle made by <see cref="ViewAds.Create"/>: what the overlay draws, and where.</summary>
public sealed class AdView
{
    internal AdView(string format, string unit, AdScreenPosition position)
    {
        Format = format;
        Unit = unit;
        Position = position;
    }

    public string Format { get; }

    public string Unit { get; }

    public AdScreenPosition Position { get; internal set; }

    public Color BackgroundColor { get; internal set; } = Color.black;

    public bool IsShowing { get; internal set; }

    /// <summary>True once an advertisement has filled the view; a refresh keeps the old one until the new one loads.</summary>
    public bool IsLoaded { get; internal set; }

    public bool AutoRefresh { get; internal set; } = true;

    internal bool IsLoading { get; set; }

    internal bool ImpressionPaid { get; set; }

    /// <summary>Real time at which a shown view with automatic refresh loads again.</summary>
    internal double NextLoadAt { get; set; }
}
