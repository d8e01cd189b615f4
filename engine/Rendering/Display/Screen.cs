namespace Velocrant.Engine;

/// <summary>The window's drawing area in pixels (1280 x 720 unless set, or as the window reports) and its dpi.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultDpi = 96f;

    public static int width { get; private set; } = DefaultWidth;

    public static int height { get; private set; } = DefaultHeight;

    public static float dpi { get; private set; } = DefaultDpi;

    public static bool fullScreen
    {
        get => RenderPipeline.Device.FullScreen;
        set => RenderPipeline.Device.FullScreen = value;
    }

    /// <summary>How long the screen may stay on without input: <see cref="SleepTimeout.NeverSleep"/> or seconds.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    public static Rect safeArea => new(0f, 0f, width, height);

    /// <summary>Resizes the window, or without one the size cameras and input assume.</summary>
    public static void SetResolution(int width, int height, bool fullscreen)
    {
        if (width < 1 || height < 1)
        {
            Debug.LogError($"A screen of {width} x {height} is not possible; it stays {Screen.width} x {Screen.height}.");
            return;
        }
        Resize(width, height, dpi);
        RenderPipeline.Device.SetWindowSize(width, height);
        fullScreen = fullscreen;
    }

    /// <summary>The size the window reports at the start of each frame.</summary>
    internal static void Resize(int newWidth, int newHeight, float newDpi)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
        dpi = newDpi > 0f ? newDpi : DefaultDpi;
    }

    internal static void Reset()
    {
        if (!RenderPipeline.Device.HasWindow) Resize(DefaultWidth, DefaultHeight, DefaultDpi);
        sleepTimeout = SleepTimeout.SystemSetting;
    }
}
