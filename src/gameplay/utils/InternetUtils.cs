/// <summary>The internet check: it makes no test and always answers yes.</summary>
public static class InternetUtils
{
    public static bool IsAvailable() => true;
}
