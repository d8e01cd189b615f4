namespace Varsel;

/// <summary>The answer to a session start: a session, a new base address to try, or logging switched off.</summary>
[Serializable]
public class SessionStartResponse : Response
{
    public const int STATUS_OK = 0;
    public const int STATUS_REDIRECT = 1;
    public const int STATUS_DISABLE_LOG = 2;

    public string? sessionId;

    public string? baseUrl;
}
