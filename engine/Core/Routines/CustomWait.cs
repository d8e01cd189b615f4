namespace Velocrant.Engine;

/// <summary>
/// A wait for routines: the routine goes on at the first test of <see cref="keepWaiting"/> that answers false.
/// It is asked once when yielded and then once per frame, after Update.
/// </summary>
public abstract class CustomWait
{
    public abstract bool keepWaiting { get; }
}
