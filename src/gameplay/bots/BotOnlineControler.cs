using Kelvaris.Core.Runtime.TickManager;

/// <summary>An online bot, spawned from its template by the pool manager.</summary>
public class BotOnlineControler : TickableBehaviour
{
}
