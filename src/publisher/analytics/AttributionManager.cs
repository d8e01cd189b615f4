namespace Varsel;

/// <summary>Starts the install-attribution service during the service start-up.</summary>
public sealed class AttributionManager : Behaviour
{
    /// <summary>Throws when the settings asset has no attribution token; without the asset nothing starts.</summary>
    public static void Init()
    {
        Debug.Log("AttributionManager: starting the attribution service");
        VarselConfig? config = VarselConfig.CONFIG;
        if (config is null) return;
        if (string.IsNullOrEmpty(config.attributionAppToken))
            throw new InvalidOperationException("The attribution app token is missing: set attributionAppToken in the VarselConfig settings asset.");
        AttributionService.Initialize(config.attributionAppToken, AttributionEnvironment.Production, AttributionLogLevel.Suppress);
    }

    public static void ShowInterstitial()
    {
    }

    public static void ShowRewarded()
    {
    }

    public static void CompleteRewarded()
    {
    }

    public static void LogIAPRevenue()
    {
    }
}
