namespace Quorvanta.DataArchitecture;

/// <summary>
/// A holder that reports changes per data channel: bit i of the mask means the channel named
/// <see cref="DataChannelLabels"/>[i] changed; -1 means all of them.
/// </summary>
public interface IDataHolder
{
    Action<int>? OnDataChanged { get; set; }

    string[] DataChannelLabels { get; }
}
