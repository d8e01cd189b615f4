/// <summary>One binding of a registered object: a server event by name, or a connection event by type.</summary>
public sealed class CallbackInfo
{
    /// <summary>The server event; none for a connection event.</summary>
    public string? Event { get; init; }

    /// <summary>The connection event; none for a server event.</summary>
    public ConnectionEvents? EventType { get; init; }

    /// <summary>Called on the main thread with the JSON texts of the event's arguments.</summary>
    public required Action<IReadOnlyList<string>> Callback { get; init; }
}
