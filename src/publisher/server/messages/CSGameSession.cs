namespace com.varsel.sdk.message;

/// <summary>The play time and actions so far.</summary>
[Serializable]
[EventIO(Events.GAME_SESSION)]
public sealed class CSGameSession
{
    public float sessionTime;
    public int launchCount;
    public string? sessionId;
    public int[]? actions;
}
