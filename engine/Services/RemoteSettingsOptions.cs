namespace Velocrant.Engine;

/// <summary>How the remote settings service fetches: the longest a fetch may take and the shortest time between fetches.</summary>
public sealed class RemoteSettingsOptions
{
    public long FetchTimeoutInMilliseconds { get; set; } = 60_000;

    public long MinimumFetchIntervalInMilliseconds { get; set; } = 12 * 60 * 60 * 1000;
}
