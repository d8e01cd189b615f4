namespace Velocrant.Engine;

/// <summary>The window's drawing area in pixels (1280 x 720 unless set) and its dpi.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultDpi = 96f;

    public static int width { get; private set; } = DefaultWidth;

    public static int height { get; private set; } = DefaultHeight;

    public static float dpi { get; private set; } = DefaultDpi;

    /// <summary>The size the window reports.</summary>
    internal static void Resize(int newWidth, int newHeight, float newDpi)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
        dpi = newDpi > 0f ? newDpi : DefaultDpi;
    }
}
