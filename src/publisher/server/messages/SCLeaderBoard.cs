namespace com.varsel.sdk.message;

/// <summary>Leaderboard rows.</summary>
[Serializable]
[EventIO(Events.LEADER_BOARD)]
public sealed class SCLeaderBoard
{
    public UserInfo[]? userInfos;
    public int leaderBoardId;
}
