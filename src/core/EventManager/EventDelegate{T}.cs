namespace Kelvaris.Core.Runtime.EventManager;

public delegate void EventDelegate<in T>(T e) where T : GameEvent;
