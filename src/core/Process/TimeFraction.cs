namespace Kelvaris.Core.Runtime.Process;

internal static class TimeFraction
{
    /// <summary>How far <paramref name="t"/> is through <paramref name="duration"/>; a process without duration is at its end.</summary>
    public static float Of(float t, float duration) => duration > 0f ? t / duration : 1f;
}
