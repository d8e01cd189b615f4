namespace Kelvaris.Core.Runtime.EventManager;

public delegate void EventDelegate(GameEvent e);
