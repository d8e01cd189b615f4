namespace Kelvaris.Core.Runtime.Process;

internal static class TargetGone
{
    /// <summary>True for a missing target and for a destroyed engine object.</summary>
    public static bool Of(object? target) => target is null || target is EngineObject o && !o;
}
