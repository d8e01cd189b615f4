using System.Collections.Concurrent;

namespace Velocrant.Engine;

/// <summary>
/// Work handed to the main thread from any thread: it runs at the start of the next frame, before the physics
/// steps and Update, in the order it was posted. Work posted while the queue runs waits for the next frame.
/// A world reset drops what is still waiting.
/// </summary>
public static class MainThreadQueue
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    static MainThreadQueue() => EngineLoop.WorldReset += Pending.Clear;

    /// <summary>How many posted actions wait for the next frame.</summary>
    public static int Count => Pending.Count;

    public static void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Pending.Enqueue(work);
    }

    internal static void RunPending()
    {
        for (int left = Pending.Count; left > 0 && Pending.TryDequeue(out Action? work); left--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
