namespace Velocrant.Engine;

/// <summary>Waits until the end of the current frame, after drawing and before deferred destroys.</summary>
public sealed class WaitForEndOfFrame
{
}
