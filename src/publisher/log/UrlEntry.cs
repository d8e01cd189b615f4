namespace Varsel;

/// <summary>A queued request of the HTTP event log: its complete address and how often it has failed.</summary>
[Serializable]
public sealed class UrlEntry(string url, int retryCount)
{
    public string url = url;

    public int retryCount = retryCount;
}
