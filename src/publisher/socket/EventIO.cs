/// <summary>The Socket.IO event name of a message class or of a handler method.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
public sealed class EventIO(string name) : Attribute
{
    public string Name { get; } = name;
}
