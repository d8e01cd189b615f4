namespace Velocrant.Bench;

/// <summary>A 4-connected grid of nodes, each holding its open neighbours, drawn open, with random walls or as a maze.</summary>
public sealed class GridGraph
{
    public enum Kind
    {
        Open,
        RandomWalls,
        Maze,
    }

    public sealed class Node(int x, int y)
    {
        public readonly int x = x;
        public readonly int y = y;
        public readonly List<Node> neighbors = new(4);
    }

    private GridGraph(Node?[,] cells, Node start, Node goal) => (Cells, Start, Goal) = (cells, start, goal);

    public Node?[,] Cells { get; }

    public Node Start { get; }

    public Node Goal { get; }

    /// <summary>A grid of <paramref name="size"/>² cells searched from one corner to the other.</summary>
    public static GridGraph Build(Kind kind, int size)
    {
        bool[,] open = kind switch
        {
            Kind.Open => Filled(size, true),
            Kind.RandomWalls => RandomWalls(size, 0.25),
            _ => Maze(size),
        };
        var cells = new Node?[size, size];
        for (int x = 0; x < size; x++)
        {
            for (int y = 0; y < size; y++)
            {
                if (open[x, y]) cells[x, y] = new Node(x, y);
            }
        }
        foreach (Node? node in cells)
        {
            if (node is null) continue;
            Link(node, cells, node.x + 1, node.y);
            Link(node, cells, node.x, node.y + 1);
            Link(node, cells, node.x - 1, node.y);
            Link(node, cells, node.x, node.y - 1);
        }
        int far = kind == Kind.Maze ? size - 2 : size - 1;
        return new GridGraph(cells, cells[0, 0]!, cells[far, far]!);
    }

    public static float Manhattan(Node a, Node b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    private static void Link(Node node, Node?[,] cells, int x, int y)
    {
        if (x < 0 || y < 0 || x >= cells.GetLength(0) || y >= cells.GetLength(1) || cells[x, y] is not { } next) return;
        node.neighbors.Add(next);
    }

    private static bool[,] Filled(int size, bool value)
    {
        var grid = new bool[size, size];
        for (int x = 0; x < size; x++)
        {
            for (int y = 0; y < size; y++) grid[x, y] = value;
        }
        return grid;
    }

    /// <summary>A quarter of the cells walled at random, the corners kept open; a seed whose corners are cut off is passed over.</summary>
    private static bool[,] RandomWalls(int size, double share)
    {
        for (int seed = 1; ; seed++)
        {
            var random = new System.Random(seed);
            bool[,] grid = Filled(size, true);
            for (int x = 0; x < size; x++)
            {
                for (int y = 0; y < size; y++) grid[x, y] = random.NextDouble() >= share;
            }
            grid[0, 0] = grid[size - 1, size - 1] = true;
            if (Connected(grid, size)) return grid;
        }
    }

    private static bool Connected(bool[,] grid, int size)
    {
        var seen = new bool[size, size];
        var todo = new Stack<(int, int)>();
        todo.Push((0, 0));
        seen[0, 0] = true;
        while (todo.Count > 0)
        {
            (int x, int y) = todo.Pop();
            if (x == size - 1 && y == size - 1) return true;
            foreach ((int dx, int dy) in Steps)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= size || ny >= size || seen[nx, ny] || !grid[nx, ny]) continue;
                seen[nx, ny] = true;
                todo.Push((nx, ny));
            }
        }
        return false;
    }

    /// <summary>A perfect maze carved by a depth-first walk over the cells at even coordinates.</summary>
    private static bool[,] Maze(int size)
    {
        var random = new System.Random(3);
        bool[,] grid = Filled(size, false);
        int rooms = size / 2;
        var todo = new Stack<(int, int)>();
        todo.Push((0, 0));
        grid[0, 0] = true;
        var choices = new List<(int, int)>(4);
        while (todo.Count > 0)
        {
            (int x, int y) = todo.Peek();
            choices.Clear();
            foreach ((int dx, int dy) in Steps)
            {
                int nx = x + dx, ny = y + dy;
                if (nx >= 0 && ny >= 0 && nx < rooms && ny < rooms && !grid[nx * 2, ny * 2]) choices.Add((dx, dy));
            }
            if (choices.Count == 0)
            {
                todo.Pop();
                continue;
            }
            (int sx, int sy) = choices[random.Next(choices.Count)];
            grid[x * 2 + sx, y * 2 + sy] = true;
            grid[(x + sx) * 2, (y + sy) * 2] = true;
            todo.Push((x + sx, y + sy));
        }
        return grid;
    }

    private static readonly (int, int)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1)];
}
