namespace Velocrant.Engine;

/// <summary>How much the attribution service writes to the engine's log; <see cref="Suppress"/> writes nothing.</summary>
public enum AttributionLogLevel
{
    Verbose,
    Info,
    Warn,
    Error,
    Suppress,
}
