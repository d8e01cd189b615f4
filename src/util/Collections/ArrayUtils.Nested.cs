namespace Quorvanta;

public static partial class ArrayUtils
{
    /// <summary>
    /// Every way of choosing one item from each sequence, the first sequence varying slowest; each list
    /// holds the last sequence's item first and the first sequence's item last.
    /// </summary>
    public static IEnumerable<List<T>> Permutations<T>(IEnumerable<IEnumerable<T>> ies)
    {
        var results = new List<List<T>>();
        ForNested(ies, null, branch => results.Add([.. branch]));
        return results;
    }

    /// <summary>The distinct choices of <see cref="Permutations"/>, each sorted ascending, in order of first appearance.</summary>
    public static List<List<T>> Combinations<T>(IEnumerable<IEnumerable<T>> ies)
    {
        var kept = new List<List<T>>();
        foreach (List<T> choice in Permutations(ies))
        {
            choice.Sort();
            if (!kept.Exists(other => other.SequenceEqual(choice))) kept.Add(choice);
        }
        return kept;
    }

    /// <summary>
    /// Walks the nested sequences depth-first, keeping the current path on a stack: a missing sequence
    /// ends its branch silently, and each complete path goes to <paramref name="branchAction"/>.
    /// </summary>
    private static void ForNested<T>(IEnumerable<IEnumerable<T>> ies, Action<T>? itemAction,
        Action<Stack<T>>? branchAction, Stack<T>? branch = null)
    {
        ArgumentNullException.ThrowIfNull(ies);
        List<IEnumerable<T>?> levels = [.. ies];
        Walk(0, branch ?? new Stack<T>());

        void Walk(int level, Stack<T> path)
        {
            if (level == levels.Count)
            {
                branchAction?.Invoke(path);
                return;
            }
            IEnumerable<T>? items = levels[level];
            if (items is null) return;
            foreach (T item in items)
            {
                itemAction?.Invoke(item);
                path.Push(item);
                Walk(level + 1, path);
                path.Pop();
            }
        }
    }
}
