namespace Velocrant.Engine.Tests;

/// <summary>Base of engine tests: a fresh world before each test and the log kept for inspection.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly LogCapture _log;

    protected EngineTest()
    {
        EngineLoop.Reset();
        Core.Probe.Journal.Clear();
        _log = new LogCapture();
    }

    /// <summary>Errors and exceptions logged since the test began.</summary>
    protected IReadOnlyList<string> Errors => _log.Errors;

    public void Dispose()
    {
        _log.Dispose();
        GC.SuppressFinalize(this);
    }
}
