namespace com.varsel.sdk.message;

/// <summary>Asks for a user's record.</summary>
[Serializable]
[EventIO(Events.USER_INFO)]
public sealed class CSUserInfo
{
    public string? userId;
    public string[]? properties;
}
