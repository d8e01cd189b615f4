namespace com.varsel.sdk.message;

/// <summary>A user's record.</summary>
[Serializable]
[EventIO(Events.USER_INFO)]
public sealed class SCUserInfo
{
    public UserInfo? userInfo;
    public string? userId;
}
