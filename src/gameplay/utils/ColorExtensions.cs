/// <summary>The game's own colour helpers, beside the framework's class of the same name.</summary>
public static class ColorExtensions
{
    public static bool Compare(this Color32 c1, Color32 c2, bool withAlpha) =>
        c1.r == c2.r && c1.g == c2.g && c1.b == c2.b && (!withAlpha || c1.a == c2.a);

    public static Color SetAlpha(this Color color, float a) => new(color.r, color.g, color.b, a);
}
