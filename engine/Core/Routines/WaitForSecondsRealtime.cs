namespace Velocrant.Engine;

/// <summary>
/// Waits this many real seconds, whatever the time scale. A headless run measures them on the loop's
/// unscaled clock, so they stay deterministic.
/// </summary>
public sealed class WaitForSecondsRealtime(float time)
{
    internal float Seconds { get; } = time;
}
