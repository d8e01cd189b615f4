namespace Kelvaris.Core.Runtime.Utils;

/// <summary>Vibration through the device's vibrator service, reached over the platform bridge.</summary>
public static class VibrationUtils
{
    private static readonly PlatformObject playerClass = new(PlatformObject.PlayerClassName);
    private static readonly PlatformObject? currentActivity = playerClass.Get<PlatformObject>("currentActivity");
    private static readonly PlatformObject? vibrator = currentActivity?.Call<PlatformObject>("getSystemService", "vibrator");

    public static void Vibrate() => vibrator?.Call("vibrate");

    public static void Vibrate(long milliseconds) => vibrator?.Call("vibrate", milliseconds);

    public static void Vibrate(long[] pattern, int repeat) => vibrator?.Call("vibrate", pattern, repeat);

    public static void Cancel() => vibrator?.Call("cancel");

    public static bool HasVibrator() => true;

    public static bool isAndroid() => true;
}
