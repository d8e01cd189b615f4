namespace Quorvanta.DataArchitecture;

/// <summary>
/// The combiners recalculating now, innermost last. Combiners that list each other in a cycle would recompute each
/// other without end; the one asked again while it recalculates is refused, with the cycle named.
/// </summary>
public static class CombinerCycleGuard
{
    private static readonly List<ScriptableValue> Running = [];

    /// <summary>Whether <paramref name="combiner"/> may recalculate now; on true, <see cref="Exit"/> must follow.</summary>
    public static bool TryEnter(ScriptableValue combiner)
    {
        int start = Running.IndexOf(combiner);
        if (start < 0)
        {
            Running.Add(combiner);
            return true;
        }
        IEnumerable<string> cycle = Running.Skip(start).Append(combiner).Select(c => c.name);
        Debug.LogError($"The combiners {string.Join(" -> ", cycle)} list each other in a cycle; {combiner.name} keeps its value.", combiner);
        return false;
    }

    public static void Exit(ScriptableValue combiner) => Running.Remove(combiner);
}
