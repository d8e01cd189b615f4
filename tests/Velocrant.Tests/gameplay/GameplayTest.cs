namespace Velocrant.Tests.Gameplay;

/// <summary>A fresh world and an empty prefs store in a folder of its own, with the log collected.</summary>
public abstract class GameplayTest : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "velocrant-gameplay-" + Guid.NewGuid().ToString("N"));

    protected GameplayTest()
    {
        EngineLoop.Reset();
        Prefs.Reset();
        Directory.CreateDirectory(_folder);
        Prefs.Load(_folder);
    }

    internal LoggedLines Log { get; } = new();

    public virtual void Dispose()
    {
        Log.Dispose();
        EngineLoop.Reset();
        Prefs.Reset();
        Directory.Delete(_folder, true);
    }

    protected static GameManager NewGameManager(_Velocrant.Scripts.ModeType mode)
    {
        GameManager manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.ModeType = mode;
        return manager;
    }
}
