using System.Collections;

namespace Quorvanta;

/// <summary>Extension operations on scene objects and components.</summary>
public static partial class ObjectExtensions
{
    /// <summary>Calls <paramref name="onComplete"/> after <paramref name="time"/> seconds, real or scaled, in a routine on <paramref name="c"/>.</summary>
    public static Coroutine TWLEWait(this Behaviour c, float time, bool realtime, Action? onComplete) =>
        c.TWLEWait(realtime ? new RealtimeWait(time) : new WaitForSeconds(time), onComplete);

    /// <summary>
    /// Calls <paramref name="onComplete"/> once <paramref name="yield"/> is over: a custom wait is asked at once and
    /// then every frame; anything else is handed to the engine once.
    /// </summary>
    public static Coroutine TWLEWait(this Behaviour c, object? yield, Action? onComplete) => c.StartCoroutine(WaitRoutine(yield, onComplete));

    private static IEnumerator WaitRoutine(object? wait, Action? onComplete)
    {
        if (wait is CustomWait custom)
        {
            while (custom.keepWaiting) yield return null;
        }
        else
        {
            yield return wait;
        }
        onComplete?.Invoke();
    }

    /// <summary>Real seconds as a custom wait, so a wait that is already over ends without a frame's delay.</summary>
    private sealed class RealtimeWait(float seconds) : CustomWait
    {
        private readonly float _until = Time.realtimeSinceStartup + seconds;

        public override bool keepWaiting => Time.realtimeSinceStartup < _until;
    }
}
