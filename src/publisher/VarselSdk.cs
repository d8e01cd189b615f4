namespace Varsel;

/// <summary>The publisher services' static entry.</summary>
public static class VarselSdk
{
    /// <summary>Unix time in seconds of the app's first start on this device.</summary>
    public static long timeFirstOpen;

    /// <summary>The A/B test group; negative means none.</summary>
    public static int abTestId = -1;
}
