namespace Velocrant.Engine.Tests.Persistence;

/// <summary>A test of Unix file permissions; skipped, saying so, elsewhere and when run as root, whom no permission stops.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Unix file permissions";
        else if (Environment.UserName == "root") Skip = "root reads every file: run as another user";
    }
}
