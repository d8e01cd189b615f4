namespace Quorvanta.GridNav;

/// <summary>One square of a grid: its column and row, the price of stepping into it and whether it can be walked.</summary>
public class Cell
{
    public int x;
    public int z;
    public float cost = 1f;
    public CellType type = CellType.Walkable;

    public Cell(int x, int z)
    {
        this.x = x;
        this.z = z;
    }

    public Vector2Int Coords => new(x, z);

    public bool IsCoords(int cx, int cz) => x == cx && z == cz;

    public override string ToString() => $"({x}, {z})";
}
