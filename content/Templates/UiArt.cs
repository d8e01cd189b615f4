namespace Velocrant.Content.Templates;

/// <summary>
/// Pictures drawn by content for the menus: rounded, nine-sliced panel and button shapes, and white icons that
/// images tint. Each is drawn once per process.
/// </summary>
internal static class UiArt
{
    private const int IconSize = 96;
    private const int Samples = 4;

    private static readonly Dictionary<(int, Color), Sprite> RoundedShapes = [];
    private static readonly Dictionary<string, Sprite> Icons = [];

    /// <summary>A rounded rectangle of <paramref name="color"/> whose corners keep their radius at any size.</summary>
    public static Sprite Rounded(int radius, Color? color = null)
    {
        Color fill = color ?? Color.white;
        if (RoundedShapes.TryGetValue((radius, fill), out Sprite? known) && known) return known;
        int size = radius * 2 + 2;
        float half = size / 2f;
        Texture2D texture = Draw("Rounded " + radius, size, (x, y) =>
        {
            // Distance outside the inner rectangle, measured against the corner radius.
            float dx = MathF.Max(MathF.Abs(x - half) - (half - radius), 0f), dy = MathF.Max(MathF.Abs(y - half) - (half - radius), 0f);
            return dx * dx + dy * dy <= radius * radius;
        }, fill);
        var border = new Vector4(radius, radius, radius, radius);
        return RoundedShapes[(radius, fill)] = Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, 0, border)!;
    }

    public static Sprite Speaker => Icon(nameof(Speaker), (x, y) =>
        (x > -0.75f && x < -0.35f && MathF.Abs(y) < 0.25f)
        || (x >= -0.35f && x < 0.05f && MathF.Abs(y) < 0.25f + (x + 0.35f) * 1.3f)
        || Arc(x - 0.05f, y, 0.42f, 0.1f, 0.8f)
        || Arc(x - 0.05f, y, 0.72f, 0.1f, 0.8f));

    public static Sprite Note => Icon(nameof(Note), (x, y) =>
        Disc(x + 0.38f, y + 0.5f, 0.26f)
        || Disc(x - 0.42f, y + 0.36f, 0.26f)
        || (x > -0.2f && x < -0.08f && y > -0.5f && y < 0.62f)
        || (x > 0.6f && x < 0.72f && y > -0.36f && y < 0.76f)
        || (x > -0.2f && x < 0.72f && MathF.Abs(y - (0.6f + (x + 0.2f) * 0.15f)) < 0.13f));

    public static Sprite Vibrate => Icon(nameof(Vibrate), (x, y) =>
        (Box(x, y, 0.32f, 0.62f) && !Box(x, y + 0.06f, 0.2f, 0.42f))
        || Zigzag(x + 0.62f, y) || Zigzag(x - 0.62f, y));

    public static Sprite Cross => Icon(nameof(Cross), (x, y) =>
        x * x + y * y < 0.5f && (MathF.Abs(x - y) < 0.22f || MathF.Abs(x + y) < 0.22f));

    public static Sprite Lock => Icon(nameof(Lock), (x, y) =>
        (Box(x, y + 0.3f, 0.55f, 0.42f) && !Disc(x, y + 0.22f, 0.13f) && !Box(x, y + 0.42f, 0.05f, 0.16f))
        || (y > 0.12f && Ring(x, y - 0.14f, 0.33f, 0.5f)));

    public static Sprite Flag => Icon(nameof(Flag), (x, y) =>
        (x > -0.62f && x < -0.48f && y > -0.85f && y < 0.8f)
        || (x >= -0.48f && x < 0.62f && y < 0.78f - 0.12f * MathF.Sin((x + 0.48f) * 5.5f) && y > 0.08f - 0.12f * MathF.Sin((x + 0.48f) * 5.5f)));

    public static Sprite Hand => Icon(nameof(Hand), (x, y) =>
        (MathF.Abs(x + 0.05f) < 0.15f && y > -0.1f && y < 0.68f) || Disc(x + 0.05f, y - 0.68f, 0.15f)
        || RoundedBox(x - 0.05f, y + 0.42f, 0.48f, 0.42f, 0.2f)
        || (x < -0.35f && x > -0.72f && MathF.Abs(y + 0.05f - (x + 0.35f) * 0.8f) < 0.13f));

    public static Sprite Circle => Icon(nameof(Circle), (x, y) => Ring(x, y, 0.78f, 0.95f));

    private static bool Disc(float x, float y, float r) => x * x + y * y <= r * r;

    private static bool Ring(float x, float y, float inner, float outer)
    {
        float d = x * x + y * y;
        return d >= inner * inner && d <= outer * outer;
    }

    private static bool Arc(float x, float y, float radius, float thickness, float halfAngle) =>
        x > 0f && MathF.Abs(MathF.Atan2(y, x)) < halfAngle && MathF.Abs(MathF.Sqrt(x * x + y * y) - radius) < thickness / 2f;

    private static bool Box(float x, float y, float halfWidth, float halfHeight) => MathF.Abs(x) <= halfWidth && MathF.Abs(y) <= halfHeight;

    private static bool RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        float dx = MathF.Max(MathF.Abs(x) - (halfWidth - radius), 0f), dy = MathF.Max(MathF.Abs(y) - (halfHeight - radius), 0f);
        return dx * dx + dy * dy <= radius * radius;
    }

    private static bool Zigzag(float x, float y) => MathF.Abs(y) < 0.45f && MathF.Abs(x - 0.08f * MathF.Sin(y * 14f)) < 0.06f;

    public static Sprite Icon(string name, Func<float, float, bool> inside)
    {
        if (Icons.TryGetValue(name, out Sprite? known) && known) return known;
        Texture2D texture = Draw(name, IconSize, (x, y) => inside(x / IconSize * 2f - 1f, y / IconSize * 2f - 1f), Color.white);
        return Icons[name] = Sprite.Create(texture, new Rect(0, 0, IconSize, IconSize), new Vector2(0.5f, 0.5f))!;
    }

    /// <summary>A square texture of the shape, its edges smoothed by sampling each pixel several times.</summary>
    private static Texture2D Draw(string name, int size, Func<float, float, bool> inside, Color color)
    {
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false) { name = name, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[size * size];
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        if (inside(px + (sx + 0.5f) / Samples, py + (sy + 0.5f) / Samples)) hits++;
                    }
                }
                Color c = color;
                c.a *= hits / (float)(Samples * Samples);
                pixels[py * size + px] = c;
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
