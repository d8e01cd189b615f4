namespace Quorvanta.GridNav;

/// <summary>
/// Square cells over a rectangle of the X-Z plane, the A* search between them and the paths found so far, keyed by
/// their requested end cells.
/// </summary>
public class Grid
{
    public const float DiagonalFactor = 1.4142135f;
    /// <summary>The steps to the eight neighbours, clockwise from the one above.</summary>
    private static readonly Vector2Int[] Steps = Side8Utils.AllSides.Select(s => s.Dir()).ToArray();

    /// <summary>The result list of every grid's main search; each <see cref="GridPath"/> copies it.</summary>
    public static readonly List<Cell> cachedPath = new();

    public Cell[,] cells;
    public int width;
    public int length;
    public Dictionary<(int, int, int, int), GridPath> cachedPaths;

    private readonly List<Cell> _neighbors = new(8);
    private readonly List<Cell> _allNeighbors = new(8);
    private readonly List<(int, int, int, int)> _keysSnapshot = new();
    private readonly Func<Cell, List<Cell>> _getNeighbors;
    private readonly Func<Cell, List<Cell>> _getAllNeighbors;
    private readonly Func<Cell, Cell, float> _traverseCost;
    private readonly Func<Cell, Cell, float> _manhattan;

    public Grid(int w, int l)
    {
        width = w < 2 ? 1 : w;
        length = l < 2 ? 1 : l;
        cells = new Cell[width, length];
        for (int x = 0; x < width; x++)
        {
            for (int z = 0; z < length; z++) cells[x, z] = new Cell(x, z);
        }
        cachedPaths = new Dictionary<(int, int, int, int), GridPath>(width * length);
        _getNeighbors = GetNeighbors;
        _getAllNeighbors = GetAllNeighbors_List;
        _traverseCost = TraverseCost;
        _manhattan = ManhattanDistance;
    }

    public bool CostAsDifference { get; set; }

    /// <summary>The height of the grid plane: cells are read and waypoints lie at it.</summary>
    public float PositionY { get; set; }

    /// <summary>Half the size of a cell's query box.</summary>
    public Vector3 CellExtends { get; set; } = Vector3.one;

    /// <summary>The area on the X-Z plane: x from the rectangle's x, z from its y.</summary>
    public Rect Bounds { get; set; } = new(0f, 0f, 1f, 1f);

    public bool GetCoords(float x, float z, out int cx, out int cz, bool clamped)
    {
        Rect b = Bounds;
        cx = (int)((b.width == 0f ? 0f : (x - b.x) / b.width) * width);
        cz = (int)((b.height == 0f ? 0f : (z - b.y) / b.height) * length);
        if (clamped)
        {
            cx = Math.Clamp(cx, 0, width - 1);
            cz = Math.Clamp(cz, 0, length - 1);
        }
        return IsInGrid(cx, cz);
    }

    /// <summary>The low corner of cell (cx, cz) for whole numbers.</summary>
    public void GetPosition(float cx, float cz, out float px, out float pz, bool clamped)
    {
        if (clamped)
        {
            cx = Math.Clamp(cx, 0f, width);
            cz = Math.Clamp(cz, 0f, length);
        }
        px = Bounds.x + Bounds.width * cx / width;
        pz = Bounds.y + Bounds.height * cz / length;
    }

    /// <summary>The centre of cell (x, z) at height <paramref name="y"/>.</summary>
    public Vector3 CellCenter(int x, int z, float y) =>
        new(Bounds.x + (x + 0.5f) / width * Bounds.width, y, Bounds.y + (z + 0.5f) / length * Bounds.height);

    public bool IsInGrid(int cx, int cz) => cx >= 0 && cx < width && cz >= 0 && cz < length;

    public GridPath? GetPath(int x1, int z1, int x2, int z2)
    {
        var key = (x1, z1, x2, z2);
        if (cachedPaths.TryGetValue(key, out GridPath? cached)) return cached;
        GridPath? path = CalculatePath(x1, z1, x2, z2);
        if (path is not null) cachedPaths[key] = path;
        return path;
    }

    /// <summary>
    /// A path over walkable cells; a blocked end first moves to the walkable cell a guided search meets first.
    /// Null, after a logged error where the ends are at fault, when there is none.
    /// </summary>
    public GridPath? CalculatePath(int x1, int z1, int x2, int z2)
    {
        if (!IsInGrid(x1, z1) || !IsInGrid(x2, z2))
        {
            Debug.LogError("Coordinates not in grid");
            return null;
        }
        Cell n1 = cells[x1, z1], n2 = cells[x2, z2];
        if (!MoveToWalkable(ref n1, n2, "n1") || !MoveToWalkable(ref n2, n1, "n2")) return null;
        List<Cell>? result = cachedPath;
        if (!PathFindings.AStar(n1, n2, _getNeighbors, _traverseCost, _manhattan, ref result)) return null;
        return new GridPath(n1, n2, new List<Cell>(cachedPath));
    }

    /// <summary>The cells around <paramref name="c"/> inside the grid, clockwise from the one above.</summary>
    public IEnumerable<Cell> GetAllNeighbors(Cell c) => Fill(c, new List<Cell>(8), sameTypeOnly: false);

    /// <summary><see cref="GetAllNeighbors"/> in a list of the grid's own, valid until the next call.</summary>
    public List<Cell> GetAllNeighbors_List(Cell c) => Fill(c, _allNeighbors, sameTypeOnly: false);

    /// <summary>The neighbours of the same type as <paramref name="c"/>, in a list of the grid's own, valid until the next call.</summary>
    public List<Cell> GetNeighbors(Cell c) => Fill(c, _neighbors, sameTypeOnly: true);

    public float TraverseCost(Cell curr, Cell next)
    {
        float cost = CostAsDifference ? Math.Abs(next.cost - curr.cost) + 1f : next.cost;
        return curr.x != next.x && curr.z != next.z ? cost * DiagonalFactor : cost;
    }

    public float ManhattanDistance(Cell c1, Cell c2) => Math.Abs(c1.x - c2.x) + Math.Abs(c1.z - c2.z);

    /// <summary>
    /// The waypoints of <paramref name="path"/>: the turning cells' centres, the first and last replaced by the start
    /// and target when these lie in them, and the start or target added when they lie beyond the grid.
    /// </summary>
    public IEnumerable<Vector3> ProcessPositions(GridPath path, float y, Vector3 startPos, Vector3 targetPos)
    {
        List<Cell> turns = path.optimizedCells;
        for (int i = 0; i < turns.Count; i++)
        {
            Cell c = turns[i];
            Vector3 centre = CellCenter(c.x, c.z, y);
            bool first = i == 0, last = i == turns.Count - 1 && i > 0;
            if (!first && !last)
            {
                yield return centre;
                continue;
            }
            Vector3 end = first ? startPos : targetPos;
            bool inGrid = GetCoords(end.x, end.z, out int ex, out int ez, false);
            if (inGrid)
            {
                yield return c.IsCoords(ex, ez) ? end : centre;
            }
            else if (first)
            {
                yield return end;
                yield return centre;
            }
            else
            {
                yield return centre;
                yield return end;
            }
        }
    }

    /// <summary>Invalidates and drops the cached paths whose legs touch one of <paramref name="regions"/>, or all without regions.</summary>
    public void ClearCachedPaths(IReadOnlyList<RectInt>? regions)
    {
        if (regions is null || regions.Count == 0)
        {
            foreach (GridPath path in cachedPaths.Values) path.Invalidate();
            cachedPaths.Clear();
            return;
        }
        _keysSnapshot.Clear();
        _keysSnapshot.AddRange(cachedPaths.Keys);
        foreach (var key in _keysSnapshot)
        {
            GridPath path = cachedPaths[key];
            for (int i = 0; i < regions.Count; i++)
            {
                if (!path.bounds.Overlaps(regions[i], true) || !path.DetailedOverlaps(regions[i], true)) continue;
                path.Invalidate();
                cachedPaths.Remove(key);
                break;
            }
        }
    }

    private List<Cell> Fill(Cell c, List<Cell> neighbors, bool sameTypeOnly)
    {
        neighbors.Clear();
        foreach (Vector2Int d in Steps)
        {
            int x = c.x + d.x, z = c.z + d.y;
            if (IsInGrid(x, z) && (!sameTypeOnly || cells[x, z].type == c.type)) neighbors.Add(cells[x, z]);
        }
        return neighbors;
    }

    /// <summary>Moves a blocked end to the nearest walkable cell; false, after a logged error, when none is reachable.</summary>
    private bool MoveToWalkable(ref Cell end, Cell toward, string label)
    {
        if (end.type == CellType.Walkable) return true;
        Cell? free = NearestWalkable(end, toward);
        if (free is null)
        {
            Debug.LogError($"Can not find walkable spot near {label}");
            return false;
        }
        end = free;
        return true;
    }

    /// <summary>The walkable cell first taken by a search from <paramref name="blocked"/> guided toward <paramref name="toward"/>.</summary>
    private Cell? NearestWalkable(Cell blocked, Cell toward)
    {
        List<Cell>? found = PathFindings.GetCachedList<Cell>();
        bool ok = PathFindings.ShortestPath(blocked, c => c.type == CellType.Walkable, _getAllNeighbors, _traverseCost,
            c => ManhattanDistance(c, toward), ref found);
        return ok && found!.Count > 0 ? found[^1] : null;
    }
}
