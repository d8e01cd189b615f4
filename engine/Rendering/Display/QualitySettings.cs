namespace Velocrant.Engine;

/// <summary>Quality values the game reads and writes; the window draws no shadows, whatever they say.</summary>
public static class QualitySettings
{
    public static float shadowDistance { get; set; } = 150f;

    public static int antiAliasing { get; set; }

    public static int vSyncCount { get; set; }

    internal static void Reset()
    {
        shadowDistance = 150f;
        antiAliasing = 0;
        vSyncCount = 0;
    }
}
