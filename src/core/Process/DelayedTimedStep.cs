namespace Kelvaris.Core.Runtime.Process;

/// <summary>The step of a timed process with a delay: the delay runs first, then the clock restarts for the duration.</summary>
internal static class DelayedTimedStep
{
    /// <summary>True when the step should draw; sets <paramref name="ended"/> once the duration is reached.</summary>
    public static bool Advance(ref float t, ref bool isDelaying, float delay, float duration, float dt, out bool ended)
    {
        ended = false;
        t += dt;
        if (isDelaying)
        {
            if (t >= delay)
            {
                t = 0f;
                isDelaying = false;
            }
            return false;
        }
        ended = t >= duration;
        return !ended;
    }
}
