namespace Kelvaris.Core.Runtime.Singleton;

/// <summary>An empty manager of the studio's extension package, kept through scene loads.</summary>
[Singleton(nameof(NotificationManager), true)]
public class NotificationManager : Singleton<NotificationManager>
{
    protected override void Init()
    {
    }
}
