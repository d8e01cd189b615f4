namespace Velocrant.Tests.Core.PrefWrappers;

/// <summary>A real preference store in a fresh temporary folder for one test.</summary>
internal sealed class PrefsFolder : IDisposable
{
    private readonly TempFolder _folder = new();

    public PrefsFolder()
    {
        Velocrant.Engine.Prefs.Reset();
        Velocrant.Engine.Prefs.Load(_folder.Path);
    }

    public void Dispose()
    {
        Velocrant.Engine.Prefs.Reset();
        _folder.Dispose();
    }
}
