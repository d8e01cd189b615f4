namespace Velocrant.Engine;

/// <summary>One advertisement as the mediation service reports it: its unit, the network that filled it, the placement and what the impression paid.</summary>
public sealed class AdInfo(string format, string adUnitIdentifier, string networkName, string placement, double revenue)
{
    /// <summary>"INTER", "REWARDED", "APPOPEN", "BANNER" or "MREC".</summary>
    public string Format { get; } = format;

    public string AdUnitIdentifier { get; } = adUnitIdentifier;

    public string NetworkName { get; } = networkName;

    /// <summary>The placement given to the show call, or the format when none was given.</summary>
    public string Placement { get; } = placement;

    /// <summary>Revenue of the impression in US dollars.</summary>
    public double Revenue { get; } = revenue;
}
