/// <summary>What a handler taking this type hears about the connection.</summary>
public enum ConnectionEvents
{
    Connected = 0,
    Disconnected = 1,
    Error = 2,
}
