namespace com.varsel.sdk.message;

/// <summary>The session's access token and the user's record.</summary>
[Serializable]
[EventIO(Events.INIT_SESSION)]
public sealed class SCInitSession
{
    public string? accessToken;
    public UserInfo? userInfo;
}
