namespace Velocrant.Engine;

/// <summary>Waits this many scaled seconds; 0 or less waits until the next frame. One instance may be yielded many times.</summary>
public sealed class WaitForSeconds(float seconds)
{
    internal float Seconds { get; } = seconds;
}
