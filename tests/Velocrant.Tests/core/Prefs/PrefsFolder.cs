namespace Velocrant.Tests.Core.PrefWrappers;

/// <summary>A real preference store in a fresh temporary folder for one test.</summary>
internal sealed class PrefsFolder : IDisposable
{
    private readonly string _path = Directory.CreateTempSubdirectory("velocrant-prefs-").FullName;

    public PrefsFolder()
    {
        Velocrant.Engine.Prefs.Reset();
        Velocrant.Engine.Prefs.Load(_path);
    }

    public void Dispose()
    {
        Velocrant.Engine.Prefs.Reset();
        Directory.Delete(_path, recursive: true);
    }
}
