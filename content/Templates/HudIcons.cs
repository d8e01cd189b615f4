namespace Velocrant.Content.Templates;

/// <summary>
/// The HUD's white shapes, drawn once through <see cref="UiArt"/> in unit coordinates (y up) and tinted by the images
/// that show them; icons of several colours stack two shapes.
/// </summary>
internal static class HudIcons
{
    public static Sprite Disc => Shape(nameof(Disc), (x, y) => Circle(x, y, 0.5f, 0.5f, 0.49f));

    public static Sprite CoinMark => Shape(nameof(CoinMark), (x, y) => Circle(x, y, 0.5f, 0.5f, 0.36f) && !Circle(x, y, 0.5f, 0.5f, 0.27f)
        || Box(x, y, 0.46f, 0.34f, 0.54f, 0.66f));

    public static Sprite Bolt => Shape(nameof(Bolt), (x, y) =>
        InPolygon(x, y, [new(0.58f, 0.95f), new(0.2f, 0.45f), new(0.47f, 0.45f), new(0.38f, 0.05f), new(0.8f, 0.58f), new(0.53f, 0.58f)]));

    public static Sprite Heart => Shape(nameof(Heart), (x, y) =>
        Circle(x, y, 0.32f, 0.64f, 0.2f) || Circle(x, y, 0.68f, 0.64f, 0.2f) || InPolygon(x, y, [new(0.13f, 0.58f), new(0.87f, 0.58f), new(0.5f, 0.12f)]));

    public static Sprite ShieldOutline => Shape(nameof(ShieldOutline), (x, y) =>
        InPolygon(x, y, [new(0.5f, 0.95f), new(0.88f, 0.8f), new(0.82f, 0.38f), new(0.5f, 0.05f), new(0.18f, 0.38f), new(0.12f, 0.8f)]));

    public static Sprite ShieldInner => Shape(nameof(ShieldInner), (x, y) =>
        InPolygon(x, y, [new(0.5f, 0.84f), new(0.78f, 0.73f), new(0.73f, 0.41f), new(0.5f, 0.17f), new(0.27f, 0.41f), new(0.22f, 0.73f)]));

    public static Sprite Gear => Shape(nameof(Gear), (x, y) =>
    {
        float dx = x - 0.5f, dy = y - 0.5f;
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        float radius = MathF.Cos(MathF.Atan2(dy, dx) * 8f) > 0.2f ? 0.46f : 0.36f;
        return distance < radius && distance > 0.15f;
    });

    public static Sprite ArrowUp => Shape(nameof(ArrowUp), (x, y) =>
        InPolygon(x, y, [new(0.5f, 0.92f), new(0.88f, 0.5f), new(0.64f, 0.5f), new(0.64f, 0.1f), new(0.36f, 0.1f), new(0.36f, 0.5f), new(0.12f, 0.5f)]));

    public static Sprite DoubleChevron => Shape(nameof(DoubleChevron), (x, y) => Chevron(x, y, 0.62f) || Chevron(x, y, 0.3f));

    public static Sprite Wing => Shape(nameof(Wing), (x, y) =>
        Ellipse(x, y, 0.55f, 0.62f, 0.38f, 0.16f) || Ellipse(x, y, 0.5f, 0.44f, 0.33f, 0.13f) || Ellipse(x, y, 0.45f, 0.28f, 0.26f, 0.1f));

    public static Sprite Dumbbell => Shape(nameof(Dumbbell), (x, y) =>
        Box(x, y, 0.25f, 0.45f, 0.75f, 0.55f) || Box(x, y, 0.1f, 0.25f, 0.25f, 0.75f) || Box(x, y, 0.75f, 0.25f, 0.9f, 0.75f));

    public static Sprite Egg => Shape(nameof(Egg), (x, y) => Ellipse(x, y, 0.5f, 0.47f, 0.33f, y > 0.47f ? 0.46f : 0.38f));

    public static Sprite Paw => Shape(nameof(Paw), (x, y) =>
        Ellipse(x, y, 0.5f, 0.34f, 0.24f, 0.2f) || Circle(x, y, 0.2f, 0.6f, 0.1f) || Circle(x, y, 0.38f, 0.76f, 0.1f)
        || Circle(x, y, 0.62f, 0.76f, 0.1f) || Circle(x, y, 0.8f, 0.6f, 0.1f));

    private static bool Chevron(float x, float y, float bottom) =>
        InPolygon(x, y, [new(0.5f, bottom + 0.3f), new(0.88f, bottom), new(0.88f, bottom - 0.12f), new(0.5f, bottom + 0.18f), new(0.12f, bottom - 0.12f), new(0.12f, bottom)]);

    /// <summary>The shape's test takes unit coordinates; the painter's run from -1 to 1.</summary>
    private static Sprite Shape(string name, Func<float, float, bool> inside) => UiArt.Icon("Hud" + name, (x, y) => inside((x + 1f) / 2f, (y + 1f) / 2f));

    private static bool Circle(float x, float y, float cx, float cy, float radius) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;

    private static bool Ellipse(float x, float y, float cx, float cy, float rx, float ry) =>
        (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1f;

    private static bool Box(float x, float y, float x0, float y0, float x1, float y1) => x >= x0 && x <= x1 && y >= y0 && y <= y1;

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
