using Quorvanta.Pathing;

namespace Quorvanta.GridNav;

/// <summary>
/// Lays a grid of square cells over a box of the scene, reads from the physics engine which cells are blocked and
/// what each costs, and answers path queries between world positions with a processed path.
/// </summary>
public class GridNav : Behaviour
{
    public bool setupOnAwake = true;
    public Bounds bounds;
    public float cellSize = 1f;
    public LayerMask blockLayerMask;
    public LayerMask costLayerMask;
    public QueryTriggerInteraction queryTrigger = QueryTriggerInteraction.UseGlobal;
    public int overlapsMaxCount = 32;
    public bool costAsDifference;
    public bool drawGrid;
    public Color blockedColor = new(1f, 0f, 0f, 1f);
    public Gradient walkableGradient = DefaultWalkableGradient();
    public RangeFloat costRange = new(1f, 3f);

    private Collider[]? _nonAllocColliders;
    private readonly HashSet<int> _readCells = new();
    private readonly List<RectInt> _regions = new();

    public Grid? Grid { get; private set; }

    public Collider[] NonAllocColliders => _nonAllocColliders ??= new Collider[Math.Max(0, overlapsMaxCount)];

    protected override void Awake()
    {
        if (setupOnAwake) Setup();
    }

    public void Setup()
    {
        ClearGrid();
        InitGrid();
        UpdateGrid(null);
    }

    public void Clear() => ClearGrid();

    public void ClearGrid() => Grid?.ClearCachedPaths(null);

    /// <summary>A new grid over <see cref="bounds"/>; none, after a logged error, when the cell size cannot divide it.</summary>
    public void InitGrid()
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize))
        {
            Debug.LogError($"GridNav {name}: the cell size {cellSize} is not a positive number, so no grid is built");
            Grid = null;
            return;
        }
        Vector3 min = bounds.center - bounds.extents;
        int w = Mathf.CeilToInt(2f * bounds.extents.x / cellSize);
        int l = Mathf.CeilToInt(2f * bounds.extents.z / cellSize);
        Grid = new Grid(w, l)
        {
            Bounds = new Rect(min.x, min.z, cellSize * w, cellSize * l),
            CellExtends = new Vector3(0.5f, 0.5f, 0.5f) * cellSize,
            PositionY = transform.position.y,
            CostAsDifference = costAsDifference,
        };
    }

    /// <summary>Re-reads the cells under <paramref name="boxes"/> (all cells without any) and drops the cached paths they touch.</summary>
    public void UpdateGrid(Bounds[]? boxes)
    {
        Grid? grid = Grid;
        if (grid is null) return;
        if (boxes is null || boxes.Length == 0)
        {
            for (int x = 0; x < grid.width; x++)
            {
                for (int z = 0; z < grid.length; z++) UpdateCell(x, z);
            }
            grid.ClearCachedPaths(null);
            return;
        }
        _readCells.Clear();
        _regions.Clear();
        foreach (Bounds box in boxes)
        {
            Vector3 c = box.center, h = box.extents;
            grid.GetCoords(c.x - h.x, c.z - h.z, out int x1, out int z1, true);
            grid.GetCoords(c.x + h.x, c.z + h.z, out int x2, out int z2, true);
            MathUtils.Order(ref x1, ref x2);
            MathUtils.Order(ref z1, ref z2);
            for (int x = x1; x <= x2; x++)
            {
                for (int z = z1; z <= z2; z++)
                {
                    if (_readCells.Add(x + z * grid.width)) UpdateCell(x, z);
                }
            }
            _regions.Add(new RectInt(x1, z1, x2 - x1, z2 - z1));
        }
        grid.ClearCachedPaths(_regions);
    }

    /// <summary>Reads one cell: blocked by a collider of the block layers, costed by the dearest cost area over it.</summary>
    public void UpdateCell(int x, int z)
    {
        Grid? grid = Grid;
        if (grid is null || !grid.IsInGrid(x, z)) return;
        Cell cell = grid.cells[x, z];
        Vector3 centre = grid.CellCenter(x, z, grid.PositionY);
        bool blocked = Physics.CheckBox(centre, grid.CellExtends, Quaternion.identity, blockLayerMask, queryTrigger);
        cell.type = blocked ? CellType.NonWalkable : CellType.Walkable;
        cell.cost = 1f;
        Collider[] hits = NonAllocColliders;
        int count = Physics.OverlapBoxNonAlloc(centre, grid.CellExtends, hits, Quaternion.identity, costLayerMask, queryTrigger);
        float dearest = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            GridNavCostArea? area = hits[i].GetComponentInParent<GridNavCostArea>();
            if (area) dearest = Math.Max(dearest, area!.Cost);
        }
        if (dearest > float.NegativeInfinity) cell.cost = dearest;
    }

    /// <summary>
    /// The path between two world positions, ends beyond the grid taken to its border cells; false, with both
    /// outputs null, when there is no grid or no path.
    /// </summary>
    public bool GetPath(Vector3 from, Vector3 to, out GridPath? path, out ProcessedLinearPath? processedPath)
    {
        path = null;
        processedPath = null;
        Grid? grid = Grid;
        if (grid is null) return false;
        grid.GetCoords(from.x, from.z, out int x1, out int z1, true);
        grid.GetCoords(to.x, to.z, out int x2, out int z2, true);
        path = grid.GetPath(x1, z1, x2, z2);
        if (path is null) return false;
        var linear = new LinearPath();
        linear.points.AddRange(grid.ProcessPositions(path, grid.PositionY, from, to));
        processedPath = new ProcessedLinearPath(linear);
        return true;
    }

    private static Gradient DefaultWalkableGradient()
    {
        var gradient = new Gradient();
        gradient.SetKeys([new GradientColorKey(new Color(0f, 1f, 0f, 1f), 0f)], [new GradientAlphaKey(1f, 0f)]);
        return gradient;
    }
}
