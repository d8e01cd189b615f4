using Varsel;

namespace Velocrant.Tests.Gameplay;

/// <summary>
/// A fresh world and an empty prefs store in a folder of its own, with the log collected. The publisher services
/// that the game manager starts talk to a closed local port.
/// </summary>
public abstract class GameplayTest : IDisposable
{
    private readonly TempFolder _folder = new();

    private readonly string _baseUrl = VarselLog.DefaultBaseUrl;

    protected GameplayTest()
    {
        EngineLoop.Reset();
        PublisherLaunch.Reset();
        VarselLog.DefaultBaseUrl = LoopbackHttpServer.UnusedBaseUrl() + "/log/v1";
        Prefs.Reset();
        Prefs.Load(_folder.Path);
    }

    internal LogCapture Log { get; } = new();

    public virtual void Dispose()
    {
        Log.Dispose();
        EngineLoop.Reset();
        PublisherLaunch.Reset();
        VarselLog.DefaultBaseUrl = _baseUrl;
        Prefs.Reset();
        _folder.Dispose();
    }

    protected static GameManager NewGameManager(_Velocrant.Scripts.ModeType mode)
    {
        GameManager manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.ModeType = mode;
        return manager;
    }
}
