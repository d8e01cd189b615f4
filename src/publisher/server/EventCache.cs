namespace Varsel;

/// <summary>An event kept for the server logger's replay: its name and pairs.</summary>
[Serializable]
public sealed class EventCache
{
    public string eventName = "";

    public object?[]? parameters;
}
