namespace Quorvanta;

public static class ColorExtensions
{
    public static bool Compare(this Color32 c1, Color32 c2, bool withAlpha) =>
        c1.r == c2.r && c1.g == c2.g && c1.b == c2.b && (!withAlpha || c1.a == c2.a);

    public static Color SetAlpha(this Color c, float a) => new(c.r, c.g, c.b, a);
}
