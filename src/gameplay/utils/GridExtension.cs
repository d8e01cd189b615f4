/// <summary>Hex grid helpers over axial coordinates.</summary>
public static class GridExtension
{
    /// <summary>The hex nearest to the fractional axial coordinates: the coordinate rounded furthest is rebuilt from the other two.</summary>
    public static Vector2Int HexRound(float q, float r)
    {
        float s = -q - r;
        float rq = MathF.Round(q), rr = MathF.Round(r), rs = MathF.Round(s);
        float dq = MathF.Abs(rq - q), dr = MathF.Abs(rr - r), ds = MathF.Abs(rs - s);
        if (dq > dr && dq > ds) return new Vector2Int((int)(-rr - rs), (int)rr);
        if (dr > ds) return new Vector2Int((int)rq, (int)(-rq - rs));
        return new Vector2Int((int)rq, (int)rr);
    }
}
