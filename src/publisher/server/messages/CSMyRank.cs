namespace com.varsel.sdk.message;

/// <summary>Asks for the own rank with neighbours.</summary>
[Serializable]
[EventIO(Events.MY_RANK)]
public sealed class CSMyRank
{
    public int leaderBoardId;
    public int above;
    public int below;
    public string[]? properties;
}
