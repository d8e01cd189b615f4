namespace Kelvaris.Core.Runtime.Utils;

/// <summary>The device's display metrics, read over the platform bridge on Android; 0 on other platforms.</summary>
public static class DisplayMetricsAndroid
{
    static DisplayMetricsAndroid()
    {
        if (Application.platform != RuntimePlatform.Android) return;
        PlatformObject? activity = new PlatformObject(PlatformObject.PlayerClassName).Get<PlatformObject>("currentActivity");
        PlatformObject? display = activity?.Call<PlatformObject>("getWindowManager")?.Call<PlatformObject>("getDefaultDisplay");
        var metrics = new PlatformObject("android.util.DisplayMetrics");
        display?.Call("getMetrics", metrics);
        Density = metrics.Get<float>("density");
        DensityDPI = metrics.Get<int>("densityDpi");
        HeightPixels = metrics.Get<int>("heightPixels");
        WidthPixels = metrics.Get<int>("widthPixels");
        ScaledDensity = metrics.Get<float>("scaledDensity");
        XDPI = metrics.Get<float>("xdpi");
        YDPI = metrics.Get<float>("ydpi");
    }

    public static float Density { get; }

    public static int DensityDPI { get; }

    public static int HeightPixels { get; }

    public static int WidthPixels { get; }

    public static float ScaledDensity { get; }

    public static float XDPI { get; }

    public static float YDPI { get; }

    /// <summary>Whether the display's diagonal is above 6.6 inches; false without metrics.</summary>
    public static bool IsTablet() => IsTablet(WidthPixels, HeightPixels, DensityDPI);

    internal static bool IsTablet(int widthPixels, int heightPixels, int densityDpi) =>
        MathF.Sqrt((float)widthPixels * widthPixels + (float)heightPixels * heightPixels) / densityDpi > 6.6f;
}
