namespace Velocrant.Engine;

/// <summary>
/// Fills closed polylines into an anti-aliased coverage bitmap (non-zero winding, rows from the top). Each edge
/// adds the signed area it covers to a row buffer; a running sum along each row gives the coverage of each pixel.
/// </summary>
internal static class GlyphRasterizer
{
    /// <summary>Coverage 0 to 255 of <paramref name="width"/> x <paramref name="height"/> pixels; points are in pixels, y down.</summary>
    public static byte[] Fill(List<List<Vector2>> contours, int width, int height)
    {
        int stride = width + 2;
        var area = new float[stride * height];
        foreach (List<Vector2> contour in contours)
        {
            for (int i = 0; i < contour.Count; i++)
            {
                Vector2 a = contour[i], b = contour[(i + 1) % contour.Count];
                AddEdge(area, stride, width, height, a, b);
            }
        }
        var coverage = new byte[width * height];
        for (int y = 0; y < height; y++)
        {
            float sum = 0f;
            for (int x = 0; x < width; x++)
            {
                sum += area[y * stride + x];
                float c = MathF.Min(1f, MathF.Abs(sum));
                coverage[y * width + x] = (byte)(c * 255f + 0.5f);
            }
        }
        return coverage;
    }

    private static void AddEdge(float[] area, int stride, int width, int height, Vector2 p0, Vector2 p1)
    {
        if (p0.y == p1.y) return;
        float direction = 1f;
        if (p0.y > p1.y)
        {
            (p0, p1) = (p1, p0);
            direction = -1f;
        }
        p0.x = Math.Clamp(p0.x, 0f, width);
        p1.x = Math.Clamp(p1.x, 0f, width);
        float dxdy = (p1.x - p0.x) / (p1.y - p0.y);
        float x = p0.x;
        int yStart = Math.Max(0, (int)MathF.Floor(p0.y));
        if (p0.y < 0f) x -= p0.y * dxdy;
        int yEnd = Math.Min(height, (int)MathF.Ceiling(p1.y));
        for (int y = yStart; y < yEnd; y++)
        {
            int row = y * stride;
            float dy = MathF.Min(y + 1f, p1.y) - MathF.Max(y, p0.y);
            float xNext = x + dxdy * dy;
            float d = dy * direction;
            float x0 = MathF.Min(x, xNext), x1 = MathF.Max(x, xNext);
            float x0Floor = MathF.Floor(x0);
            int x0i = (int)x0Floor;
            int x1i = (int)MathF.Ceiling(x1);
            if (x1i <= x0i + 1)
            {
                float middle = 0.5f * (x + xNext) - x0Floor;
                area[row + x0i] += d - d * middle;
                area[row + x0i + 1] += d * middle;
            }
            else
            {
                float s = 1f / (x1 - x0);
                float x0f = x0 - x0Floor;
                float a0 = 0.5f * s * (1f - x0f) * (1f - x0f);
                float x1f = x1 - x1i + 1f;
                float am = 0.5f * s * x1f * x1f;
                area[row + x0i] += d * a0;
                if (x1i == x0i + 2)
                {
                    area[row + x0i + 1] += d * (1f - a0 - am);
                }
                else
                {
                    float a1 = s * (1.5f - x0f);
                    area[row + x0i + 1] += d * (a1 - a0);
                    for (int xi = x0i + 2; xi < x1i - 1; xi++) area[row + xi] += d * s;
                    float a2 = a1 + (x1i - x0i - 3) * s;
                    area[row + x1i - 1] += d * (1f - a2 - am);
                }
                area[row + x1i] += d * am;
            }
            x = xNext;
        }
    }
}
