using System.Runtime.InteropServices;
using Quorvanta.PathFinding;

namespace Quorvanta;

/// <summary>
/// The one path search: A*, or Dijkstra's without a heuristic, over any node type. Its queue and dictionaries are
/// cached per node type and reused, so a warm search allocates nothing of its own; in exchange a search cannot start
/// another over the same node type before it returns, and such a search is refused.
/// </summary>
public static class PathFindings
{
    private const int StartCapacity = 64;

    private static readonly Dictionary<Type, object> cachedLists = new();
    private static readonly Dictionary<Type, IPriorityQueue> cachedPriorityQueues = new();
    private static readonly Dictionary<(Type, Type), object> cachedDictionaries = new();

    /// <summary>The shared list of T, emptied; valid until the next call for T.</summary>
    public static List<T> GetCachedList<T>() =>
        Reused(cachedLists, typeof(T), static () => new List<T>(StartCapacity), static list => list.Clear());

    /// <summary>The shared search queue of T, emptied; valid until the next call for T.</summary>
    public static PriorityQueue<T> GetPriorityQueue<T>() =>
        Reused(cachedPriorityQueues, typeof(T), static () => new PriorityQueue<T>(StartCapacity), static queue => queue.Clear());

    /// <summary>The shared dictionary from T1 to T2, emptied; valid until the next call for the pair.</summary>
    public static Dictionary<T1, T2> GetDictionary<T1, T2>() where T1 : notnull =>
        Reused(cachedDictionaries, (typeof(T1), typeof(T2)), static () => new Dictionary<T1, T2>(StartCapacity), static map => map.Clear());

    /// <summary>The container cached under the key, emptied, or a new one in its place when there is none of that kind.</summary>
    private static TC Reused<TKey, TBase, TC>(Dictionary<TKey, TBase> cache, TKey key, Func<TC> create, Action<TC> clear)
        where TKey : notnull where TC : TBase
    {
        if (cache.TryGetValue(key, out TBase? cached) && cached is TC reused)
        {
            clear(reused);
            return reused;
        }
        TC made = create();
        cache[key] = made;
        return made;
    }

    /// <summary>
    /// Searches from <paramref name="n1"/> until a node taken from the frontier passes <paramref name="predicate"/>;
    /// a step costs <paramref name="costFunc"/> (1 without it) and the frontier is ordered by cost plus
    /// <paramref name="heuristicFunc"/> (0 without it). On success <paramref name="result"/>, when there is one, holds
    /// the nodes from n1 to the goal; on failure it is emptied. The first path found wins, so an overestimating
    /// heuristic may miss the cheapest.
    /// </summary>
    public static bool ShortestPath<T>(T n1, Func<T, bool> predicate, Func<T, List<T>> neighborsFunc,
        Func<T, T, float>? costFunc, Func<T, float>? heuristicFunc, ref List<T>? result) where T : class
    {
        if (SearchGuard<T>.running)
        {
            Debug.LogError($"A path search over {typeof(T).Name} was started inside another one over that type; it is refused, for both would share one queue and its dictionaries.");
            result?.Clear();
            return false;
        }
        SearchGuard<T>.running = true;
        try
        {
            return Search(n1, predicate, neighborsFunc, costFunc, heuristicFunc, ref result);
        }
        finally
        {
            SearchGuard<T>.running = false;
        }
    }

    /// <summary>A search that stops at <paramref name="n2"/> itself (by identity, not by equal contents).</summary>
    public static bool AStar<T>(T n1, T n2, Func<T, List<T>> neighborsFunc, Func<T, T, float>? costFunc,
        Func<T, T, float>? heuristicFunc, ref List<T>? result) where T : class =>
        ShortestPath(n1, node => ReferenceEquals(node, n2), neighborsFunc, costFunc,
            node => heuristicFunc is null ? 0f : heuristicFunc(node, n2), ref result);

    private static bool Search<T>(T n1, Func<T, bool> predicate, Func<T, List<T>> neighborsFunc,
        Func<T, T, float>? costFunc, Func<T, float>? heuristicFunc, ref List<T>? result) where T : class
    {
        PriorityQueue<T> frontier = GetPriorityQueue<T>();
        Dictionary<T, T?> cameFrom = GetDictionary<T, T?>();
        Dictionary<T, float> costSoFar = GetDictionary<T, float>();
        frontier.Enqueue(n1, 0f);
        cameFrom[n1] = null;
        costSoFar[n1] = 0f;
        while (!frontier.IsEmpty)
        {
            // A queued none cannot be expanded: the search ends there as failed.
            if (frontier.Dequeue() is not { } node) break;
            if (predicate(node))
            {
                if (result is not null) WalkBack(node, n1, cameFrom, result);
                return true;
            }
            float nodeCost = costSoFar[node];
            List<T> neighbors = neighborsFunc(node);
            for (int i = 0; i < neighbors.Count; i++)
            {
                T next = neighbors[i];
                float newCost = nodeCost + (costFunc is null ? 1f : costFunc(node, next));
                ref float known = ref CollectionsMarshal.GetValueRefOrAddDefault(costSoFar, next, out bool seen);
                if (seen && !(newCost < known)) continue;
                known = newCost;
                frontier.Enqueue(next, newCost + (heuristicFunc is null ? 0f : heuristicFunc(next)));
                cameFrom[next] = node;
            }
        }
        result?.Clear();
        return false;
    }

    private static void WalkBack<T>(T goal, T n1, Dictionary<T, T?> cameFrom, List<T> result) where T : class
    {
        result.Clear();
        for (T node = goal; !ReferenceEquals(node, n1); node = cameFrom[node]!) result.Add(node);
        result.Add(n1);
        result.Reverse();
    }

    /// <summary>Whether a search over T is running, so that a nested one is refused instead of wiping its containers.</summary>
    private static class SearchGuard<T>
    {
        public static bool running;
    }

    /// <summary>
    /// A reusable A* whose goal test and heuristic are its own members, made once, so that a search allocates
    /// nothing beyond what the cached containers need to grow. One instance serves one search at a time.
    /// </summary>
    public class AStarCached<T> where T : class
    {
        private T? _cached_n2;
        private Func<T, T, float>? _cached_heuristic;
        private Func<T, bool>? _predicate;
        private Func<T, float>? _heuristic;

        public bool AStar_NonAlloc(T n1, T n2, Func<T, List<T>> neighborsFunc, Func<T, T, float>? costFunc,
            Func<T, T, float>? heuristicFunc, ref List<T>? result)
        {
            // A call made inside a running search is refused; the running search keeps its goal.
            (T? runningGoal, Func<T, T, float>? runningHeuristic) = (_cached_n2, _cached_heuristic);
            _cached_n2 = n2;
            _cached_heuristic = heuristicFunc;
            _predicate ??= _Cache_Predicate;
            _heuristic ??= _Cache_Heuristic;
            try
            {
                return ShortestPath(n1, _predicate, neighborsFunc, costFunc, _heuristic, ref result);
            }
            finally
            {
                (_cached_n2, _cached_heuristic) = (runningGoal, runningHeuristic);
            }
        }

        private bool _Cache_Predicate(T node) => ReferenceEquals(node, _cached_n2);

        private float _Cache_Heuristic(T node) => _cached_heuristic is null ? 0f : _cached_heuristic(node, _cached_n2!);
    }
}
