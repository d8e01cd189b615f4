namespace Quorvanta;

/// <summary>Cuts a rectangle into a row or a column of cells sized by weight, with a gap between cells.</summary>
[Serializable]
public class RectSplitter
{
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Direction direction;
    public float spacing;
    public List<float> cellWeights;

    public RectSplitter(int cellCount, float space)
    {
        spacing = space;
        cellWeights = Enumerable.Repeat(1f, Math.Max(cellCount, 0)).ToList();
    }

    public RectSplitter(float space, float[] ws)
    {
        spacing = space;
        cellWeights = [.. ws];
    }

    /// <exception cref="DivideByZeroException">The weights add up to 0, or there are none.</exception>
    public Rect[] Split(Rect rect)
    {
        float total = cellWeights.Sum();
        if (total == 0f) throw new DivideByZeroException("RectSplitter total weight equal zero! BAD!");

        bool horizontal = direction == Direction.Horizontal;
        int n = cellWeights.Count;
        float available = (horizontal ? rect.width : rect.height) - spacing * Math.Max(n - 1, 0);
        var cells = new Rect[n];
        float pos = 0f;
        for (int i = 0; i < n; i++)
        {
            float size = available * (cellWeights[i] / total);
            cells[i] = horizontal
                ? new Rect(rect.x + pos, rect.y, size, rect.height)
                : new Rect(rect.x, rect.y + pos, rect.width, size);
            pos += size + spacing;
        }
        return cells;
    }
}
