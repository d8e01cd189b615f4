namespace Velocrant.Content.Tests;

/// <summary>Base of the demo tests: the engine booted on the game's scenes in a fresh data folder, its log captured.</summary>
public abstract class DemoTest : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("velocrant-demo-").FullName;

    protected DemoTest()
    {
        EngineLoop.Reset();
        EngineHost.Boot(typeof(GameScenes).Assembly, _dataFolder, seed: 1);
    }

    protected LogCapture Log { get; } = new();

    public virtual void Dispose()
    {
        Log.Dispose();
        EngineLoop.Reset();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
