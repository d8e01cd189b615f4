namespace Quorvanta;

public static class RectPivotsExt
{
    public static readonly IReadOnlyList<RectPivot> AllPivots = Enum.GetValues<RectPivot>();

    public static Side8 GetSide8(this RectPivot pivot) => pivot switch
    {
        RectPivot.TopLeft => Side8.TopLeft,
        RectPivot.TopMid => Side8.Top,
        RectPivot.TopRight => Side8.TopRight,
        RectPivot.MidLeft => Side8.Left,
        RectPivot.MidRight => Side8.Right,
        RectPivot.BotLeft => Side8.BottomLeft,
        RectPivot.BotMid => Side8.Bottom,
        RectPivot.BotRight => Side8.BottomRight,
        _ => Side8.None,
    };

    /// <summary>x -1, 0, 1 from the left column to the right; y 1, 0, -1 from the top row to the bottom.</summary>
    public static Vector2 Position(this RectPivot pivot) => pivot switch
    {
        RectPivot.TopLeft => new Vector2(-1f, 1f),
        RectPivot.TopMid => new Vector2(0f, 1f),
        RectPivot.TopRight => new Vector2(1f, 1f),
        RectPivot.MidLeft => new Vector2(-1f, 0f),
        RectPivot.MidRight => new Vector2(1f, 0f),
        RectPivot.BotLeft => new Vector2(-1f, -1f),
        RectPivot.BotMid => new Vector2(0f, -1f),
        RectPivot.BotRight => new Vector2(1f, -1f),
        _ => Vector2.zero,
    };

    /// <summary>The pivot as a unit point: TopLeft (0, 1), Center (0.5, 0.5), BotRight (1, 0).</summary>
    public static Vector2 NormalizedPosition(this RectPivot pivot) => (pivot.Position() + Vector2.one) * 0.5f;

    /// <summary>The pivot point of <paramref name="rect"/>, top being its maximum-y side.</summary>
    public static Vector2 RectPosition(this RectPivot pivot, Rect rect) => rect.InnerLerp(pivot.NormalizedPosition());
}
