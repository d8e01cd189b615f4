namespace com.varsel.sdk.message;

/// <summary>Opens a server session.</summary>
[Serializable]
[EventIO(Events.INIT_SESSION)]
public sealed class CSInitSession
{
    public string? accessToken;
    public int platform;
    public int version;
    public string? timeZone;
    public string? advertId;
    public int remoteConfigId;
    public int launchCount;
    public string? packageName;
    public int appId;
    public string[]? properties;
}
