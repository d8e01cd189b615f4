namespace com.varsel.sdk.message;

/// <summary>Asks for a user's rank.</summary>
[Serializable]
[EventIO(Events.FETCH_RANK)]
public sealed class CSFetchRank
{
    public int leaderBoardId;
    public string? userId;
}
