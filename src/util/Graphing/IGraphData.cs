namespace Quorvanta.Graphing;

public interface IGraphData
{
    /// <summary>The channels to plot, in drawing order.</summary>
    IEnumerable<IGraphChannel> Channels { get; }
}
