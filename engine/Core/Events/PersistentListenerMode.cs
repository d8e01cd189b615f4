namespace Velocrant.Engine;

/// <summary>What a persistent listener passes to its method: the event's own argument, nothing, or a fixed value.</summary>
public enum PersistentListenerMode
{
    EventDefined = 0,
    Void = 1,
    Object = 2,
    Int = 3,
    Float = 4,
    String = 5,
    Bool = 6,
}
