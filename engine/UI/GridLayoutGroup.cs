namespace Velocrant.Engine;

/// <summary>
/// Children in cells of one size, filled row by row (or column by column) from a start corner. The number of
/// columns or rows is fixed, or as many as fit the group's rectangle.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    [EditorField] private Corner _startCorner;
    [EditorField] private Axis _startAxis;
    [EditorField] private Vector2 _cellSize = new(100f, 100f);
    [EditorField] private Vector2 _spacing;
    [EditorField] private Constraint _constraint;
    [EditorField] private int _constraintCount = 2;

    public Corner startCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    public Axis startAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public Vector2 cellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public Constraint constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The fixed number of columns or rows; at least 1.</summary>
    public int constraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        SetLayoutInputForAxis(
            padding.horizontal + (_cellSize.x + _spacing.x) * minColumns - _spacing.x,
            padding.horizontal + (_cellSize.x + _spacing.x) * preferredColumns - _spacing.x,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = rectChildren.Count;
        int minRows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case Constraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                minRows = (int)MathF.Ceiling(count / (float)CellsThatFit(0));
                break;
        }
        float min = padding.vertical + (_cellSize.y + _spacing.y) * minRows - _spacing.y;
        SetLayoutInputForAxis(min, min, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    private int CellsThatFit(int axis)
    {
        float step = _cellSize[axis] + _spacing[axis];
        if (step <= 0f) return int.MaxValue;
        float size = rectTransform.rect.size[axis] - (axis == 0 ? padding.horizontal : padding.vertical);
        return Math.Max(1, (int)MathF.Floor((size + _spacing[axis] + 0.001f) / step));
    }

    private void SetCells(int axis)
    {
        List<RectTransform> children = rectChildren;
        int count = children.Count;
        int cellsX = 1, cellsY = 1;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                cellsX = _constraintCount;
                if (count > cellsX) cellsY = count / cellsX + (count % cellsX > 0 ? 1 : 0);
                break;
            case Constraint.FixedRowCount:
                cellsY = _constraintCount;
                if (count > cellsY) cellsX = count / cellsY + (count % cellsY > 0 ? 1 : 0);
                break;
            default:
                cellsX = CellsThatFit(0);
                cellsY = CellsThatFit(1);
                break;
        }
        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        int perLine, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            perLine = cellsX;
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perLine)));
        }
        else
        {
            perLine = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perLine)));
        }
        var required = new Vector2(actualX * _cellSize.x + (actualX - 1) * _spacing.x, actualY * _cellSize.y + (actualY - 1) * _spacing.y);
        float start = GetStartOffset(axis, required[axis]);
        for (int i = 0; i < count; i++)
        {
            int x, y;
            if (_startAxis == Axis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            int cell = axis == 0 ? x : y;
            SetChildAlongAxis(children[i], axis, start + (_cellSize[axis] + _spacing[axis]) * cell, _cellSize[axis]);
        }
    }
}
