namespace Velocrant.Tests.Meshgen;

/// <summary>Carved-flag grids for the tracing tests: true = carved, outside every region.</summary>
internal static class Masks
{
    /// <summary>A w × h grid whose pixels are kept where <paramref name="keep"/> holds.</summary>
    public static bool[,] Where(int w, int h, Func<int, int, bool> keep)
    {
        var grid = new bool[w, h];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                grid[x, y] = !keep(x, y);
        return grid;
    }

    /// <summary>10 × 10 with the square x, y 3..6 carved out: one region with one hole.</summary>
    public static bool[,] Ring() => Where(10, 10, static (x, y) => x is < 3 or > 6 || y is < 3 or > 6);
}
