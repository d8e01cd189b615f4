namespace Quorvanta.GridNav;

/// <summary>A found path of cells, with the turning cells alone and the box they span.</summary>
public class GridPath
{
    public Cell start;
    public Cell target;
    public List<Cell> cells;
    public List<Cell> optimizedCells;
    public RectInt bounds;

    public GridPath(Cell start, Cell target, List<Cell> cells)
    {
        this.start = start;
        this.target = target;
        this.cells = cells;
        optimizedCells = Optimize(cells);
        var coords = new List<Vector2Int>(optimizedCells.Count);
        foreach (Cell c in optimizedCells) coords.Add(c.Coords);
        bounds = Math2DUtils.GetVectorsRect(coords).ToRectInt(ToIntType.Round, ToIntType.Round);
    }

    /// <summary>Set when the grid changed under the path; the grid has dropped it from its cache.</summary>
    public bool IsInvalid { get; private set; }

    public void Invalidate() => IsInvalid = true;

    /// <summary>Whether a leg between turning cells (or the one cell of a one-cell path) lies in <paramref name="rect"/>.</summary>
    public bool DetailedOverlaps(RectInt rect, bool includeTouch)
    {
        if (optimizedCells.Count < 2) return optimizedCells.Count == 1 && rect.Contains(optimizedCells[0].Coords);
        for (int i = 1; i < optimizedCells.Count; i++)
        {
            Vector2Int a = optimizedCells[i - 1].Coords, b = optimizedCells[i].Coords;
            if (new RectInt(a, b - a).Overlaps(rect, includeTouch)) return true;
        }
        return false;
    }

    /// <summary>The cells without those that lie on a straight line between their neighbours.</summary>
    private static List<Cell> Optimize(List<Cell> cells)
    {
        var kept = new List<Cell>();
        foreach (Cell c in cells)
        {
            if (kept.Count >= 2)
            {
                Cell last = kept[^1], before = kept[^2];
                if ((last.z - before.z) * (c.x - last.x) == (last.x - before.x) * (c.z - last.z)) kept.RemoveAt(kept.Count - 1);
            }
            kept.Add(c);
        }
        return kept;
    }
}
