/// <summary>The game's calls into the publisher services.</summary>
internal static class PublisherCalls
{
    public static void InitOnStartup()
    {
    }

    public static void LogEvent(string eventName, params object[] keyValues)
    {
    }

    public static void ShowBanner()
    {
    }

    public static void HideBanner()
    {
    }
}
