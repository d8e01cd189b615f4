namespace Kelvaris.Core.Runtime.EventManager;

/// <summary>An object that registers and unregisters its listeners as a group.</summary>
public interface IEventHandler
{
    void SubscribeEvents();

    void UnsubscribeEvents();
}
