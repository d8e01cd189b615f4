namespace Varsel;

/// <summary>Starts the install-attribution service during the service start-up.</summary>
public sealed class AttributionManager : Behaviour
{
    /// <summary>
    /// Starts the service with the settings asset's token. Without a token it is a logged error and only attribution
    /// stays off, so the other services still start; without the asset nothing starts.
    /// </summary>
    public static void Init()
    {
        Debug.Log("AttributionManager: starting the attribution service");
        VarselConfig? config = VarselConfig.CONFIG;
        if (config is null) return;
        if (string.IsNullOrEmpty(config.attributionAppToken))
        {
            Debug.LogError("The attribution app token is missing: set attributionAppToken in the VarselConfig settings asset. Attribution stays off.");
            return;
        }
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
