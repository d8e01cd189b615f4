namespace Velocrant.Engine;

/// <summary>
/// A baked walkable area: square cells over the ground plane, each holding the walkable surfaces stacked in its column
/// (nodes), linked to the nodes of the eight neighbouring columns that a step can reach. Paths are searched with A*
/// on scratch arrays made at bake time, so a query allocates nothing.
/// </summary>
public sealed class NavGrid
{
    /// <summary>East, north, west, south, then the diagonals between them; a diagonal's two sides are <see cref="SideA"/> and <see cref="SideB"/>.</summary>
    private static readonly int[] StepX = [1, 0, -1, 0, 1, -1, -1, 1];
    private static readonly int[] StepZ = [0, 1, 0, -1, 1, 1, -1, -1];
    private static readonly int[] SideA = [-1, -1, -1, -1, 0, 2, 2, 0];
    private static readonly int[] SideB = [-1, -1, -1, -1, 1, 1, 3, 3];
    private const float Diagonal = 1.41421356f;

    private readonly float _cell;
    private readonly float _originX, _originZ;
    private readonly int _width, _depth;
    private readonly int[] _columnStart;
    private readonly float[] _height;
    private readonly int[] _column;
    private readonly float[] _x;
    private readonly float[] _z;
    private readonly int[] _links;
    private readonly float _step;

    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly bool[] _closed;
    private readonly int[] _heap;
    private readonly float[] _heapKey;
    private readonly int[] _chain;
    private int _heapCount;
    private int _generation;

    internal NavGrid(float cell, float originX, float originZ, int width, int depth, int[] columnStart, float[] height, int[] links, float step)
    {
        _cell = cell;
        _originX = originX;
        _originZ = originZ;
        _width = width;
        _depth = depth;
        _columnStart = columnStart;
        _height = height;
        _links = links;
        _step = step;
        int count = height.Length;
        _column = new int[count];
        _x = new float[count];
        _z = new float[count];
        for (int c = 0; c < width * depth; c++)
        {
            for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
            {
                _column[n] = c;
                _x[n] = originX + (c % width + 0.5f) * cell;
                _z[n] = originZ + (c / width + 0.5f) * cell;
            }
        }
        _cost = new float[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new bool[count];
        // A node is pushed again whenever a shorter way to it turns up, at most once per link.
        _heap = new int[count * 8 + 1];
        _heapKey = new float[count * 8 + 1];
        _chain = new int[count];
    }

    public float CellSize => _cell;

    /// <summary>How many walkable surfaces the grid holds; nodes are numbered from 0.</summary>
    public int NodeCount => _height.Length;

    /// <summary>The centre of a node's cell at the height of its surface.</summary>
    public Vector3 Position(int node) => new(_x[node], _height[node], _z[node]);

    /// <summary>The node reached from <paramref name="node"/> towards neighbour <paramref name="direction"/> (0-7), or -1.</summary>
    public int Link(int node, int direction) => _links[node * 8 + direction];

    /// <summary>Whether a link of that direction is a diagonal one.</summary>
    public static bool IsDiagonal(int direction) => direction >= 4;

    /// <summary>The walkable surface of the column under <paramref name="position"/> nearest its height, within <paramref name="maxDrop"/> up or down; -1 when none.</summary>
    public int NodeAt(Vector3 position, float maxDrop)
    {
        int column = ColumnOf(position.x, position.z);
        return column < 0 ? -1 : NodeInColumn(column, position.y, maxDrop);
    }

    /// <summary>The walkable point nearest <paramref name="position"/> within <paramref name="radius"/>; -1 when none.</summary>
    public int NearestNode(Vector3 position, float radius, out Vector3 point)
    {
        point = position;
        int best = -1;
        float bestDistance = radius * radius;
        int reach = (int)MathF.Ceiling(radius / _cell);
        int cx = (int)MathF.Floor((position.x - _originX) / _cell), cz = (int)MathF.Floor((position.z - _originZ) / _cell);
        for (int z = cz - reach; z <= cz + reach; z++)
        {
            for (int x = cx - reach; x <= cx + reach; x++)
            {
                if (x < 0 || z < 0 || x >= _width || z >= _depth) continue;
                int column = z * _width + x;
                for (int n = _columnStart[column]; n < _columnStart[column + 1]; n++)
                {
                    float minX = _originX + x * _cell, minZ = _originZ + z * _cell;
                    var onCell = new Vector3(Math.Clamp(position.x, minX, minX + _cell), _height[n], Math.Clamp(position.z, minZ, minZ + _cell));
                    float distance = (onCell - position).sqrMagnitude;
                    if (distance > bestDistance) continue;
                    bestDistance = distance;
                    best = n;
                    point = onCell;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with a straightened path from <paramref name="from"/> (on node <paramref name="start"/>)
    /// to <paramref name="target"/>, or to the reachable node nearest it when the target is off the area or cut off.
    /// Returns false when no node but the start can be reached and the start is the nearest.
    /// </summary>
    public bool FindPath(int start, Vector3 from, Vector3 target, List<Vector3> corners)
    {
        corners.Clear();
        int goal = NodeAt(target, _step * 2f);
        int end = Search(start, goal, target);
        int length = Turns(end);
        Vector3 last = end == goal ? new Vector3(target.x, _height[goal], target.z) : Position(end);
        corners.Add(from);
        // Pulled taut over the path's turns: each corner is the last turn seen in a straight line from the one before.
        int anchor = 0;
        for (int i = 1; i < length; i++)
        {
            if (Visible(_chain[anchor], _chain[i])) continue;
            corners.Add(Position(_chain[i - 1]));
            anchor = i - 1;
        }
        corners.Add(last);
        return end != start || (last - from).sqrMagnitude > 1e-8f;
    }

    /// <summary>Fills the chain with the path's start, the nodes where it changes direction, and its end; returns how many.</summary>
    private int Turns(int end)
    {
        int length = 0, after = -1;
        for (int n = end; n >= 0; after = n, n = _parent[n])
        {
            int before = _parent[n];
            bool straight = after >= 0 && before >= 0 && _column[after] - _column[n] == _column[n] - _column[before];
            if (!straight) _chain[length++] = n;
        }
        Array.Reverse(_chain, 0, length);
        return length;
    }

    private int Search(int start, int goal, Vector3 target)
    {
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            _generation = 1;
        }
        _heapCount = 0;
        Open(start, -1, 0f, target);
        int nearest = start;
        float nearestDistance = float.PositiveInfinity;
        while (_heapCount > 0)
        {
            int node = Pop();
            if (_closed[node]) continue;
            _closed[node] = true;
            if (node == goal) return goal;
            float dx = _x[node] - target.x, dy = _height[node] - target.y, dz = _z[node] - target.z;
            float distance = dx * dx + dy * dy + dz * dz;
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = node;
            }
            for (int d = 0; d < 8; d++)
            {
                int next = _links[node * 8 + d];
                if (next < 0) continue;
                float cost = _cost[node] + (d >= 4 ? Diagonal : 1f) * _cell;
                if (_seen[next] == _generation && (_closed[next] || cost >= _cost[next])) continue;
                Open(next, node, cost, target);
            }
        }
        return nearest;
    }

    private void Open(int node, int parent, float cost, Vector3 target)
    {
        if (_seen[node] != _generation)
        {
            _seen[node] = _generation;
            _closed[node] = false;
        }
        _cost[node] = cost;
        _parent[node] = parent;
        float dx = MathF.Abs(_x[node] - target.x), dz = MathF.Abs(_z[node] - target.z);
        // The octile distance never overestimates a walk over the eight links.
        float estimate = MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
        Push(node, cost + estimate);
    }

    /// <summary>Whether the straight line between two nodes' centres crosses only linked cells, one side at a time.</summary>
    private bool Visible(int from, int to)
    {
        int fromColumn = _column[from], toColumn = _column[to];
        int x = fromColumn % _width, z = fromColumn / _width, tx = toColumn % _width, tz = toColumn / _width;
        int sx = Math.Sign(tx - x), sz = Math.Sign(tz - z);
        int nx = Math.Abs(tx - x), nz = Math.Abs(tz - z);
        int node = from;
        // Walks the cells the line passes through; where it passes exactly through a corner both sides must be open.
        for (int ix = 0, iz = 0; ix < nx || iz < nz;)
        {
            long crossX = (1 + 2L * ix) * nz, crossZ = (1 + 2L * iz) * nx;
            int direction;
            if (crossX == crossZ)
            {
                direction = DirectionOf(sx, sz);
                ix++;
                iz++;
            }
            else if (crossX < crossZ)
            {
                direction = DirectionOf(sx, 0);
                ix++;
            }
            else
            {
                direction = DirectionOf(0, sz);
                iz++;
            }
            node = _links[node * 8 + direction];
            if (node < 0) return false;
        }
        return node == to;
    }

    private static int DirectionOf(int sx, int sz)
    {
        for (int d = 0; d < 8; d++)
        {
            if (StepX[d] == sx && StepZ[d] == sz) return d;
        }
        return -1;
    }

    private int ColumnOf(float x, float z)
    {
        int cx = (int)MathF.Floor((x - _originX) / _cell), cz = (int)MathF.Floor((z - _originZ) / _cell);
        return cx < 0 || cz < 0 || cx >= _width || cz >= _depth ? -1 : cz * _width + cx;
    }

    private int NodeInColumn(int column, float y, float maxDrop)
    {
        int best = -1;
        float bestGap = maxDrop;
        for (int n = _columnStart[column]; n < _columnStart[column + 1]; n++)
        {
            float gap = MathF.Abs(_height[n] - y);
            if (gap > bestGap) continue;
            bestGap = gap;
            best = n;
        }
        return best;
    }

    private void Push(int node, float key)
    {
        int i = _heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (_heapKey[up] <= key) break;
            _heap[i] = _heap[up];
            _heapKey[i] = _heapKey[up];
            i = up;
        }
        _heap[i] = node;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        int top = _heap[0];
        int last = --_heapCount;
        if (last == 0) return top;
        int node = _heap[last];
        float key = _heapKey[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = node;
        _heapKey[i] = key;
        return top;
    }

    internal static int Dx(int direction) => StepX[direction];

    internal static int Dz(int direction) => StepZ[direction];

    internal static int SideOf(int direction, bool first) => first ? SideA[direction] : SideB[direction];
}
