namespace com.varsel.sdk.message;

/// <summary>The id of the game session.</summary>
[Serializable]
[EventIO(Events.GAME_SESSION)]
public sealed class SCGameSession
{
    public string? id;
}
