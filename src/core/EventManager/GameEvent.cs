namespace Kelvaris.Core.Runtime.EventManager;

/// <summary>Base of the events raised through <see cref="EventManager"/>.</summary>
public class GameEvent
{
}
