namespace Kelvaris.Core.Runtime.Process;

internal static class ColorTargetAlpha
{
    /// <summary>Replaces only the alpha of the target's colour.</summary>
    public static void SetAlpha(this IColorTarget target, float alpha)
    {
        Color c = target.color;
        target.color = new Color(c.r, c.g, c.b, alpha);
    }
}
