namespace com.varsel.sdk.message;

/// <summary>Stores the user's properties.</summary>
[Serializable]
[EventIO(Events.UPDATE_PROPERTY)]
public sealed class CSUpdateProperty
{
    public Dictionary<string, string>? keyValues;
    public string[]? properties;
}
