namespace com.varsel.sdk.message;

/// <summary>The rows of a score range.</summary>
[Serializable]
[EventIO(Events.RANGE_BOARD)]
public sealed class SCRangeBoard
{
    public UserInfo[]? userInfos;
    public int leaderBoardId;
    public int offset;
    public int count;
}
