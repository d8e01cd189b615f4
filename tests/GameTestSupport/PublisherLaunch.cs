using Varsel;

namespace Velocrant.TestSupport;

/// <summary>The publisher's services as a new launch of the process finds them: its static state at its start values.</summary>
public static class PublisherLaunch
{
    public static void Reset()
    {
        RemoteConfig.CONFIG = new RemoteConfig();
        RemoteConfig.isTestMode = false;
        AnalyticsManager.analyticsInitialized = false;
        AnalyticsManager.defaultConfig.Clear();
        AppUtils.appVersion = -1;
        VarselSdk.timeFirstOpen = 0;
        VarselSdk.abTestId = -1;
        VarselSdk.isInitialized = false;
        VarselSdk.countPlay = 0;
        // The log throttle keeps the unscaled time of the last log, which a fresh engine starts again from zero.
        VarselSdk.lastTimeLogAds = VarselSdk.lastTimeLogPlay = -VarselSdk.LogThrottleSeconds;
        VarselAdsSdk.s_adsManager = null;
        VarselAdsSdk.s_lastTimeShowInter = 0f;
        VarselAdsSdk.s_isRemoveAds = false;
        VarselAppOpenManager.INSTANCE = null;
        VarselAppOpenManager.needShowAppOpenFirst = true;
        VarselSdkLog.INSTANCE = null;
        Varsel.SceneManager.INSTANCE = null;
        EncryptUtils.Key = EncryptUtils.DefaultKey;
        RemotePref.Unload();
    }
}
