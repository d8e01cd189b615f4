namespace Velocrant.Content.Templates;

/// <summary>
/// The HUD's pictures, painted once from simple shapes in unit coordinates (y up) with supersampled edges: a sliced
/// rounded panel, discs, and one icon per button.
/// </summary>
internal static class HudIcons
{
    private const int Size = 96;
    private const int Samples = 3;

    private static readonly Color Gold = new(1f, 0.78f, 0.15f);
    private static readonly Color GoldDark = new(0.85f, 0.55f, 0.05f);
    private static readonly Color White = Color.white;

    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>A white rounded square sliced at its corners, tinted by the image that shows it.</summary>
    public static Sprite Panel => Cached("Panel", () =>
    {
        Texture2D texture = Paint(64, (x, y) => RoundBox(x, y, 0, 0, 1, 1, 0.3f) ? White : Color.clear);
        return Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 100f, 0, new Vector4(22, 22, 22, 22))!;
    });

    public static Sprite Disc => Icon("Disc", (x, y) => Circle(x, y, 0.5f, 0.5f, 0.49f) ? White : Color.clear);

    public static Sprite Ring => Icon("Ring", (x, y) =>
        Circle(x, y, 0.5f, 0.5f, 0.49f) && !Circle(x, y, 0.5f, 0.5f, 0.41f) ? White : Circle(x, y, 0.5f, 0.5f, 0.41f) ? new Color(1, 1, 1, 0.35f) : Color.clear);

    public static Sprite Coin => Icon("Coin", (x, y) =>
        Circle(x, y, 0.5f, 0.5f, 0.2f) && !Circle(x, y, 0.5f, 0.5f, 0.12f) ? GoldDark
        : Circle(x, y, 0.5f, 0.5f, 0.34f) ? Gold
        : Circle(x, y, 0.5f, 0.5f, 0.46f) ? GoldDark
        : Color.clear);

    public static Sprite Bolt => Icon("Bolt", (x, y) =>
        InPolygon(x, y, [new(0.58f, 0.95f), new(0.2f, 0.45f), new(0.47f, 0.45f), new(0.38f, 0.05f), new(0.8f, 0.58f), new(0.53f, 0.58f)])
            ? new Color(1f, 0.9f, 0.2f) : Color.clear);

    public static Sprite Heart => Icon("Heart", (x, y) =>
        Circle(x, y, 0.32f, 0.64f, 0.2f) || Circle(x, y, 0.68f, 0.64f, 0.2f) || InPolygon(x, y, [new(0.13f, 0.58f), new(0.87f, 0.58f), new(0.5f, 0.12f)])
            ? new Color(1f, 0.3f, 0.4f) : Color.clear);

    public static Sprite Shield => Icon("Shield", (x, y) =>
    {
        Vector2[] outer = [new(0.5f, 0.95f), new(0.88f, 0.8f), new(0.82f, 0.38f), new(0.5f, 0.05f), new(0.18f, 0.38f), new(0.12f, 0.8f)];
        Vector2[] inner = [new(0.5f, 0.84f), new(0.78f, 0.73f), new(0.73f, 0.41f), new(0.5f, 0.17f), new(0.27f, 0.41f), new(0.22f, 0.73f)];
        if (InPolygon(x, y, inner)) return x < 0.5f ? new Color(0.35f, 0.75f, 1f) : new Color(0.2f, 0.55f, 0.95f);
        return InPolygon(x, y, outer) ? White : Color.clear;
    });

    public static Sprite Gear => Icon("Gear", (x, y) =>
    {
        float dx = x - 0.5f, dy = y - 0.5f;
        float angle = MathF.Atan2(dy, dx);
        float radius = MathF.Cos(angle * 8f) > 0.2f ? 0.46f : 0.36f;
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        return distance < radius && distance > 0.15f ? White : Color.clear;
    });

    public static Sprite ArrowUp => Icon("ArrowUp", (x, y) =>
        InPolygon(x, y, [new(0.5f, 0.92f), new(0.88f, 0.5f), new(0.64f, 0.5f), new(0.64f, 0.1f), new(0.36f, 0.1f), new(0.36f, 0.5f), new(0.12f, 0.5f)])
            ? White : Color.clear);

    public static Sprite DoubleChevron => Icon("DoubleChevron", (x, y) =>
        Chevron(x, y, 0.62f) || Chevron(x, y, 0.3f) ? White : Color.clear);

    public static Sprite Wing => Icon("Wing", (x, y) =>
        Ellipse(x, y, 0.55f, 0.62f, 0.38f, 0.16f) || Ellipse(x, y, 0.5f, 0.44f, 0.33f, 0.13f) || Ellipse(x, y, 0.45f, 0.28f, 0.26f, 0.1f)
            ? White : Color.clear);

    public static Sprite Flag => Icon("Flag", (x, y) =>
        Box(x, y, 0.2f, 0.08f, 0.28f, 0.92f) ? White
        : InPolygon(x, y, [new(0.28f, 0.92f), new(0.85f, 0.74f), new(0.28f, 0.54f)]) ? new Color(1f, 0.35f, 0.35f)
        : Color.clear);

    public static Sprite Lock => Icon("Lock", (x, y) =>
        RoundBox(x, y, 0.2f, 0.08f, 0.8f, 0.55f, 0.08f) ? (Circle(x, y, 0.5f, 0.33f, 0.07f) ? new Color(0.3f, 0.3f, 0.35f) : Gold)
        : Circle(x, y, 0.5f, 0.6f, 0.25f) && !Circle(x, y, 0.5f, 0.6f, 0.16f) && y > 0.5f ? White
        : Color.clear);

    public static Sprite Dumbbell => Icon("Dumbbell", (x, y) =>
        Box(x, y, 0.25f, 0.45f, 0.75f, 0.55f) || RoundBox(x, y, 0.1f, 0.25f, 0.25f, 0.75f, 0.05f) || RoundBox(x, y, 0.75f, 0.25f, 0.9f, 0.75f, 0.05f)
            ? White : Color.clear);

    private static bool Chevron(float x, float y, float bottom) =>
        InPolygon(x, y, [new(0.5f, bottom + 0.3f), new(0.88f, bottom), new(0.88f, bottom - 0.12f), new(0.5f, bottom + 0.18f), new(0.12f, bottom - 0.12f), new(0.12f, bottom)]);

    private static Sprite Icon(string name, Func<float, float, Color> shade) => Cached(name, () =>
        Sprite.Create(Paint(Size, shade), new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f))!);

    private static Sprite Cached(string name, Func<Sprite> make)
    {
        if (Cache.TryGetValue(name, out Sprite? sprite) && sprite != null) return sprite;
        sprite = make();
        sprite.name = name;
        Cache[name] = sprite;
        return sprite;
    }

    private static Texture2D Paint(int size, Func<float, float, Color> shade)
    {
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false);
        var pixels = new Color[size * size];
        const float weight = 1f / (Samples * Samples);
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        Color c = shade((px + (sx + 0.5f) / Samples) / size, (py + (sy + 0.5f) / Samples) / size);
                        r += c.r * c.a;
                        g += c.g * c.a;
                        b += c.b * c.a;
                        a += c.a;
                    }
                }
                // Colours are averaged by coverage so edges fade out instead of darkening.
                pixels[py * size + px] = a > 0 ? new Color(r / a, g / a, b / a, a * weight) : Color.clear;
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    private static bool Circle(float x, float y, float cx, float cy, float radius) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;

    private static bool Ellipse(float x, float y, float cx, float cy, float rx, float ry) =>
        (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1f;

    private static bool Box(float x, float y, float x0, float y0, float x1, float y1) => x >= x0 && x <= x1 && y >= y0 && y <= y1;

    private static bool RoundBox(float x, float y, float x0, float y0, float x1, float y1, float radius)
    {
        if (!Box(x, y, x0, y0, x1, y1)) return false;
        float cx = Math.Clamp(x, x0 + radius, x1 - radius), cy = Math.Clamp(y, y0 + radius, y1 - radius);
        return Circle(x, y, cx, cy, radius);
    }

    private static bool InPolygon(float x, float y, Vector2[] points)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            if ((a.y > y) != (b.y > y) && x < (b.x - a.x) * (y - a.y) / (b.y - a.y) + a.x) inside = !inside;
        }
        return inside;
    }
}
