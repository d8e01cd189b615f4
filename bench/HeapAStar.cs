using System.Runtime.InteropServices;

namespace Velocrant.Bench;

/// <summary>
/// The framework's A* step for step over any node type, on .NET's binary heap ordered by priority and then by
/// arrival (first in, first out among equals), so that it finds the same paths.
/// </summary>
public sealed class HeapAStar<T> where T : class
{
    private readonly PriorityQueue<T, (float, long)> _frontier = new(64);
    private readonly Dictionary<T, T?> _cameFrom = new(64);
    private readonly Dictionary<T, float> _costSoFar = new(64);

    public bool Search(T n1, T n2, Func<T, List<T>> neighborsFunc, Func<T, T, float> costFunc, Func<T, T, float> heuristic, List<T> result)
    {
        _frontier.Clear();
        _cameFrom.Clear();
        _costSoFar.Clear();
        long arrivals = 0;
        _frontier.Enqueue(n1, (0f, arrivals++));
        _cameFrom[n1] = null;
        _costSoFar[n1] = 0f;
        while (_frontier.TryDequeue(out T? node, out _))
        {
            if (ReferenceEquals(node, n2))
            {
                result.Clear();
                for (T step = node; !ReferenceEquals(step, n1); step = _cameFrom[step]!) result.Add(step);
                result.Add(n1);
                result.Reverse();
                return true;
            }
            float nodeCost = _costSoFar[node];
            List<T> neighbors = neighborsFunc(node);
            for (int i = 0; i < neighbors.Count; i++)
            {
                T next = neighbors[i];
                float newCost = nodeCost + costFunc(node, next);
                ref float known = ref CollectionsMarshal.GetValueRefOrAddDefault(_costSoFar, next, out bool seen);
                if (seen && !(newCost < known)) continue;
                known = newCost;
                _frontier.Enqueue(next, (newCost + heuristic(next, n2), arrivals++));
                _cameFrom[next] = node;
            }
        }
        result.Clear();
        return false;
    }
}
