namespace Velocrant.Engine.Tests.Persistence;

/// <summary>A test of file permissions; skipped, saying so, when run as root, whom no permission stops.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (OperatingSystem.IsLinux() && Environment.UserName == "root") Skip = "root reads every file: run as another user";
    }
}
