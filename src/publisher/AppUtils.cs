namespace Varsel;

/// <summary>Unix time from the UTC clock and the app version number.</summary>
public static class AppUtils
{
    /// <summary>The cached app version number; -1 until computed.</summary>
    public static int appVersion = -1;

    public static long CurrentTimeMiliseconds() => (long)(UtcClock.Now - DateTime.UnixEpoch).TotalMilliseconds;

    public static long CurrentTimeSeconds() => CurrentTimeMiliseconds() / 1000;

    /// <summary>The app version number of <see cref="Application.version"/>, cached once computed; 1 (not cached) for a version of another form.</summary>
    public static int GetAppVersion()
    {
        if (appVersion >= 0) return appVersion;
        if (!VersionCode.TryParse(Application.version, VarselSdk.abTestId, out int code)) return 1;
        appVersion = code;
        return code;
    }
}
