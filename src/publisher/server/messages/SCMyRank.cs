namespace com.varsel.sdk.message;

/// <summary>The own rank with neighbours.</summary>
[Serializable]
[EventIO(Events.MY_RANK)]
public sealed class SCMyRank
{
    public UserInfo[]? userInfos;
    public int leaderBoardId;
}
