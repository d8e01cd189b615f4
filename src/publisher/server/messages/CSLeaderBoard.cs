namespace com.varsel.sdk.message;

/// <summary>Asks for the rows from and up to a leaderboard.</summary>
[Serializable]
[EventIO(Events.LEADER_BOARD)]
public sealed class CSLeaderBoard
{
    public int leaderBoardId;
    public int from;
    public int to;
    public string[]? properties;
}
