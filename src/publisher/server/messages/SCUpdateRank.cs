namespace com.varsel.sdk.message;

/// <summary>A user's rank.</summary>
[Serializable]
[EventIO(Events.UPDATE_RANK)]
public sealed class SCUpdateRank
{
    public string? id;
    public long rank;
    public long total;
    public int leaderBoardId;
}
