namespace Quorvanta;

public static class Side8Utils
{
    public static readonly IReadOnlyList<Side8> AllSides =
        [Side8.Top, Side8.TopRight, Side8.Right, Side8.BottomRight, Side8.Bottom, Side8.BottomLeft, Side8.Left, Side8.TopLeft];

    /// <summary>Half the angle between two neighbouring directions.</summary>
    private const float HalfSector = 22.5f;

    public static bool Contains(this Side8 prop, Side8 prop2) => (prop & prop2) != 0;

    public static Vector2Int Dir(this Side8 side) => side switch
    {
        Side8.Top => new Vector2Int(0, 1),
        Side8.TopRight => new Vector2Int(1, 1),
        Side8.Right => new Vector2Int(1, 0),
        Side8.BottomRight => new Vector2Int(1, -1),
        Side8.Bottom => new Vector2Int(0, -1),
        Side8.BottomLeft => new Vector2Int(-1, -1),
        Side8.Left => new Vector2Int(-1, 0),
        Side8.TopLeft => new Vector2Int(-1, 1),
        _ => Vector2Int.zero,
    };

    /// <summary>The first direction within 22.5 degrees of <paramref name="dir"/>; the zero vector gives Top.</summary>
    public static Side8 FromDir(Vector2Int dir)
    {
        for (int i = 0; i < AllSides.Count; i++)
        {
            if (Vector2.Angle(AllSides[i].Dir(), dir) <= HalfSector) return AllSides[i];
        }
        return Side8.None;
    }

    /// <summary>The next direction clockwise, TopLeft wrapping to Top.</summary>
    public static Side8 CW(this Side8 s) => Step(s, 1);

    /// <summary>The next direction counter-clockwise, Top wrapping to TopLeft.</summary>
    public static Side8 CCW(this Side8 s) => Step(s, -1);

    private static Side8 Step(Side8 s, int by)
    {
        int count = AllSides.Count;
        for (int i = 0; i < count; i++)
        {
            if (AllSides[i] == s) return AllSides[(i + by + count) % count];
        }
        return Side8.None;
    }
}
