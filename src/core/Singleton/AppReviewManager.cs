namespace Kelvaris.Core.Runtime.Singleton;

/// <summary>An empty manager of the studio's extension package, kept through scene loads.</summary>
[Singleton(nameof(AppReviewManager), true)]
public class AppReviewManager : Singleton<AppReviewManager>
{
    protected override void Init()
    {
    }
}
