/*
 * Tests the grid search at two levels: Grid alone, with cell types and costs set by hand, and
 * GridNav, which reads them from colliders and adds world positions, caching and partial updates.
 * GridNav builds its grid when its object is activated, so obstacles present by then are in it,
 * while later ones count only after UpdateGrid covers their cells. Nav and Block keep to that
 * order and to cells of 1 unit, where cell (x, z) has its centre at (x + 0.5, z + 0.5). The same
 * wall and the same expected route serve both levels.
 */
using Quorvanta.GridNav;
using Quorvanta.Pathing;
using Velocrant.TestSupport;

namespace Velocrant.Tests.Nav;

public class GridNavTests
{
    private const int CostLayer = 8;

    /// <summary>The cells of column 2 below the top row, blocked: the way from (0,0) to (4,0) goes round over row 4.</summary>
    private static readonly Vector2Int[] Wall = [new(2, 0), new(2, 1), new(2, 2), new(2, 3)];

    /// <summary>
    /// Four diagonal and four straight steps. The two diagonals at (2,4) pass the corner of the
    /// blocked cell (2,3), so the route relies on corner cutting being allowed.
    /// </summary>
    private static readonly Vector2Int[] AroundTheWall =
        [new(0, 0), new(1, 1), new(1, 2), new(1, 3), new(2, 4), new(3, 3), new(4, 2), new(4, 1), new(4, 0)];

    public GridNavTests() => EngineLoop.Reset();

    /// <summary>A grid nav over (0,0)-(5,5) in cells of 1, built once its obstacles stand.</summary>
    private static GridNav Nav(Action? placeObstacles = null, bool costAsDifference = false)
    {
        placeObstacles?.Invoke();
        var go = new GameObject("nav");
        // Activation builds the grid, so bounds and masks must be set while the object is still
        // inactive.
        go.SetActive(false);
        var nav = go.AddComponent<GridNav>();
        nav.bounds = new Bounds(new Vector3(2.5f, 0, 2.5f), new Vector3(5, 1, 5));
        // Bit 0, the default layer that Block uses, so a plain block makes its cell non-walkable
        // while one on the cost layer does not.
        nav.blockLayerMask = 1;
        nav.costLayerMask = 1 << CostLayer;
        nav.costAsDifference = costAsDifference;
        go.SetActive(true);
        return nav;
    }

    /// <summary>A box 0.8 wide in the middle of cell (x, z): it touches no neighbour's query box.</summary>
    private static GameObject Block(int x, int z, int layer = 0)
    {
        var go = new GameObject($"block {x},{z}") { layer = layer };
        go.transform.position = new Vector3(x + 0.5f, 0, z + 0.5f);
        go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.8f, 0.8f);
        return go;
    }

    private static void BlockWall()
    {
        foreach (Vector2Int c in Wall) Block(c.x, c.y);
    }

    private static Vector2Int[] Coords(IEnumerable<Cell> cells) => cells.Select(c => c.Coords).ToArray();

    [Fact]
    public void A_box_is_covered_by_whole_cells_from_its_low_corner()
    {
        var go = new GameObject("nav");
        go.SetActive(false);
        var nav = go.AddComponent<GridNav>();
        // The low corner is (1 - 5, 2 - 3.2) = (-4, -1.2). A depth of 6.4 needs seven whole cells,
        // so the grid reaches to 5.8, past the box's own edge at 5.2.
        nav.bounds = new Bounds(new Vector3(1, 0, 2), new Vector3(10, 2, 6.4f));
        go.SetActive(true);

        Grid grid = nav.Grid!;

        Assert.Equal((10, 7), (grid.width, grid.length));
        Assert.Equal(new Rect(-4, -1.2f, 10, 7), grid.Bounds);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), grid.CellExtends);
    }

    [Fact]
    public void The_search_goes_round_the_wall_and_the_optimised_path_keeps_the_turns()
    {
        var grid = new Grid(5, 5);
        foreach (Vector2Int c in Wall) grid.cells[c.x, c.y].type = CellType.NonWalkable;

        GridPath path = grid.CalculatePath(0, 0, 4, 0)!;

        Assert.Equal(AroundTheWall, Coords(path.cells));
        float cost = 0f;
        for (int i = 1; i < path.cells.Count; i++) cost += grid.TraverseCost(path.cells[i - 1], path.cells[i]);
        // 4 straight steps of 1 and 4 diagonal ones of √2 make 9.656855.
        Assert.Equal(9.656855f, cost, 5);
        // Cells in the middle of a straight run fall out: (1,2), (3,3) and (4,1). The start, the
        // target and the cells where the heading changes remain.
        Assert.Equal([new(0, 0), new(1, 1), new(1, 3), new(2, 4), new(4, 2), new(4, 0)], Coords(path.optimizedCells));
        // The size is the difference of the cell indices, 4 for columns 0 to 4, not the count of 5
        // cells.
        Assert.Equal(new RectInt(0, 0, 4, 4), path.bounds);
    }

    [Fact]
    public void A_nav_reads_the_wall_from_physics_and_its_path_runs_from_the_start_to_the_target_through_the_turns()
    {
        GridNav nav = Nav(BlockWall);

        Assert.True(nav.GetPath(new Vector3(0.5f, 0, 0.2f), new Vector3(4.5f, 0, 0.5f), out GridPath? path, out ProcessedLinearPath? processed));

        Assert.Equal(AroundTheWall, Coords(path!.cells));
        // Longer than the cell cost of 9.656855 because the path leaves from the given point and
        // not the cell centre: the first leg, (0.5, 0.2) to (1.5, 1.5), is √2.69 ≈ 1.640 instead
        // of √2.
        Assert.Equal(9.882763f, processed!.length, 4);
        Assert.Equal(new Vector3(0.5f, 0, 0.2f), processed.points[0].pos);
        Assert.Equal(new Vector3(1.5f, 0, 1.5f), processed.points[1].pos);
        Assert.Equal(new Vector3(4.5f, 0, 0.5f), processed.points[^1].pos);
    }

    /// <summary>
    /// Both cells cost 3. As a difference a step is |3 - 3| + 1 = 1, otherwise it is 3; a diagonal
    /// multiplies either by √2.
    /// </summary>
    public static TheoryData<bool, float, float> StepCosts => new()
    {
        { true, 1f, 1.4142135f },
        { false, 3f, 4.2426405f },
    };

    [Theory]
    [MemberData(nameof(StepCosts))]
    public void A_step_between_cells_of_cost_3_costs_their_difference_plus_1_or_the_cost_and_more_diagonally(bool asDifference, float straight, float diagonal)
    {
        var grid = new Grid(2, 2) { CostAsDifference = asDifference };
        foreach (Cell c in grid.cells) c.cost = 3f;

        Assert.Equal(straight, grid.TraverseCost(grid.cells[0, 0], grid.cells[1, 0]), 5);
        Assert.Equal(diagonal, grid.TraverseCost(grid.cells[0, 0], grid.cells[1, 1]), 5);
    }

    [Fact]
    public void A_cell_under_two_cost_areas_takes_the_dearer()
    {
        GridNav nav = Nav(() =>
        {
            Block(1, 1, CostLayer).AddComponent<GridNavCostArea>().cost = 2f;
            GameObject dear = Block(1, 1, CostLayer);
            // The child has a collider on the cost layer but no cost area of its own; its parent
            // carries the 5.
            var child = new GameObject("collider") { layer = CostLayer };
            child.transform.SetParent(dear.transform, false);
            child.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
            dear.AddComponent<GridNavCostArea>().cost = 5f;
        });

        Assert.Equal(5f, nav.Grid!.cells[1, 1].cost);
        // A cell under no cost area has a cost of 1.
        Assert.Equal(1f, nav.Grid.cells[2, 2].cost);
        Assert.Equal(CellType.Walkable, nav.Grid.cells[1, 1].type);
    }

    [Fact]
    public void A_query_is_cached_until_an_update_touches_one_of_its_legs()
    {
        GridNav nav = Nav(BlockWall);
        Vector3 from = new(0.5f, 0, 0.5f), to = new(4.5f, 0, 0.5f);
        nav.GetPath(from, to, out GridPath? first, out _);
        nav.GetPath(from, to, out GridPath? again, out _);
        Assert.Same(first, again);

        // Cell (0,4) lies inside the path's bounding rectangle but on none of its legs, so a test
        // of the rectangle alone would wrongly discard the path.
        nav.UpdateGrid([new Bounds(new Vector3(0.5f, 0, 4.5f), new Vector3(0.5f, 1, 0.5f))]);
        nav.GetPath(from, to, out GridPath? untouched, out _);
        Assert.Same(first, untouched);

        // (3,3) was left out of the optimised cells, yet it lies on the leg from (2,4) to (4,2),
        // so blocking it must invalidate the path.
        Block(3, 3);
        nav.UpdateGrid([new Bounds(new Vector3(3.5f, 0, 3.5f), new Vector3(0.5f, 1, 0.5f))]);
        Assert.True(first!.IsInvalid);
        nav.GetPath(from, to, out GridPath? renewed, out _);
        Assert.NotSame(first, renewed);
        Assert.DoesNotContain(new Vector2Int(3, 3), Coords(renewed!.cells));
    }

    [Fact]
    public void An_update_box_reads_the_cells_from_the_one_under_its_low_corner_to_the_one_under_its_high_corner()
    {
        // The grid is built empty and every cell is blocked afterwards, so the number of blocked
        // cells shows exactly which ones an update has read.
        GridNav nav = Nav();
        for (int x = 0; x < 5; x++)
        {
            for (int z = 0; z < 5; z++) Block(x, z);
        }
        int Blocked() => nav.Grid!.cells.Cast<Cell>().Count(c => c.type == CellType.NonWalkable);

        // The first box spans 1.1 to 3.9 on both axes, cells 1 to 3, which makes 9. The second
        // lies within those cells and adds none.
        nav.UpdateGrid([new Bounds(new Vector3(2.5f, 0, 2.5f), new Vector3(2.8f, 1, 2.8f)), new Bounds(new Vector3(2.5f, 0, 2.5f), Vector3.one)]);
        Assert.Equal(9, Blocked());

        // A box whose faces lie on cell edges also reads the row and column beyond its high faces.
        nav.UpdateGrid([new Bounds(new Vector3(1.5f, 0, 1.5f), new Vector3(3, 1, 3))]);
        // The box spans 0 to 3, and 3 already belongs to cell 3, so cells 0 to 3 are read: 16,
        // including the earlier 9.
        Assert.Equal(16, Blocked());
    }

    [Fact]
    public void A_box_4_8_wide_round_a_cell_centre_reads_exactly_5_by_5_cells()
    {
        // Built by hand because Nav's 5 by 5 grid would cut the count off at 25 whatever the box
        // read.
        var go = new GameObject("nav");
        go.SetActive(false);
        var nav = go.AddComponent<GridNav>();
        nav.bounds = new Bounds(new Vector3(5, 0, 5), new Vector3(10, 1, 10));
        nav.blockLayerMask = 1;
        go.SetActive(true);
        for (int x = 0; x < 10; x++)
        {
            for (int z = 0; z < 10; z++) Block(x, z);
        }

        // The box spans 2.1 to 6.9 on both axes, which is cells 2 to 6.
        nav.UpdateGrid([new Bounds(new Vector3(4.5f, 0, 4.5f), new Vector3(4.8f, 1, 4.8f))]);

        Assert.Equal(25, nav.Grid!.cells.Cast<Cell>().Count(c => c.type == CellType.NonWalkable));
    }

    [Fact]
    public void A_blocked_start_moves_to_the_walkable_cell_found_first()
    {
        GridNav nav = Nav(BlockWall);

        Assert.True(nav.GetPath(new Vector3(2.5f, 0, 1.5f), new Vector3(4.5f, 0, 1.5f), out GridPath? path, out ProcessedLinearPath? processed));

        Assert.Equal(CellType.Walkable, path!.start.type);
        Vector3 first = processed!.points[0].pos;
        // The requested start lies in the blocked cell (2,1), so the path begins at the centre of
        // the replacement cell instead. Which neighbour is chosen is left open here.
        Assert.Equal(nav.Grid!.CellCenter(path.start.x, path.start.z, 0), first);
    }

    [Fact]
    public void Ends_beyond_the_grid_use_its_border_cells_and_are_added_as_waypoints()
    {
        GridNav nav = Nav();
        Vector3 from = new(-3, 0, 0.5f), to = new(0.5f, 0, 9);

        Assert.True(nav.GetPath(from, to, out GridPath? path, out ProcessedLinearPath? processed));

        Assert.Equal(new Vector2Int(0, 0), path!.start.Coords);
        Assert.Equal(new Vector2Int(0, 4), path.target.Coords);
        // The cell path joins the centres of the two border cells, and the points asked for are
        // put before and after it.
        Assert.Equal([from, new(0.5f, 0, 0.5f), new(0.5f, 0, 4.5f), to], processed!.points.Select(p => p.pos));
    }

    [Fact]
    public void Two_points_of_one_cell_give_a_path_of_the_start_alone()
    {
        GridNav nav = Nav();

        Assert.True(nav.GetPath(new Vector3(1.2f, 0, 1.2f), new Vector3(1.7f, 0, 1.9f), out GridPath? path, out ProcessedLinearPath? processed));

        Assert.Single(path!.cells);
        // The target, about 0.86 away in the same cell, is not added, so the path has a single
        // point and a length of 0.
        Assert.Equal(new Vector3(1.2f, 0, 1.2f), Assert.Single(processed!.points).pos);
        Assert.Equal(0f, processed.length);
    }

    [Fact]
    public void A_blocked_grid_and_ends_outside_the_grid_give_no_path_with_their_errors()
    {
        GridNav nav = Nav(() =>
        {
            for (int x = 0; x < 5; x++)
            {
                for (int z = 0; z < 5; z++) Block(x, z);
            }
        });
        using var log = new LogCapture();

        Assert.False(nav.GetPath(Vector3.zero, new Vector3(4, 0, 4), out GridPath? path, out ProcessedLinearPath? processed));
        Assert.Null(path);
        Assert.Null(processed);
        Assert.Null(nav.Grid!.CalculatePath(0, 0, 5, 0));

        // Both ends of the first query are blocked, but it stops at the start and logs one error.
        // The second comes from column 5, as a width of 5 ends at column 4.
        Assert.Equal(["Can not find walkable spot near n1", "Coordinates not in grid"], log.Errors);
    }

    /// <summary>
    /// NaN fails every comparison and infinity is greater than zero, so a plain check for zero or
    /// less would let both through.
    /// </summary>
    public static TheoryData<float> BadCellSizes => new() { 0f, -1f, float.NaN, float.PositiveInfinity };

    [Theory]
    [MemberData(nameof(BadCellSizes))]
    public void A_cell_size_that_is_not_a_positive_number_builds_no_grid_and_queries_find_nothing(float cellSize)
    {
        var go = new GameObject("nav");
        go.SetActive(false);
        var nav = go.AddComponent<GridNav>();
        nav.bounds = new Bounds(Vector3.zero, new Vector3(4, 1, 4));
        nav.cellSize = cellSize;
        // Opened before activation, because the error is logged while the grid would be built.
        using var log = new LogCapture();

        go.SetActive(true);

        Assert.Null(nav.Grid);
        Assert.Contains(log.Errors, e => e.Contains("cell size"));
        Assert.False(nav.GetPath(Vector3.zero, Vector3.one, out GridPath? path, out ProcessedLinearPath? processed));
        Assert.Null(path);
        Assert.Null(processed);
        // With no grid, an update must return quietly, even when given null.
        nav.UpdateGrid(null);
    }
}
