using Varsel;

namespace Velocrant.Tests;

/// <summary>The advertisement stand-in started at once with a rewarded video loaded.</summary>
internal static class RewardedAds
{
    public static void Start()
    {
        Resources.Register("VarselSdk/Varsel.VarselConfig", DataAsset.CreateInstance<VarselConfig>());
        AdService.InitializeDelaySeconds = 0f;
        AdService.Rewarded.LoadDelaySeconds = 0f;
        VarselAdsSdk.InitAds();
        for (int i = 0; i < 120 && !VarselAdsSdk.IsRewardedReady(); i++) EngineLoop.RunFrames(1);
        Assert.True(VarselAdsSdk.IsRewardedReady());
    }
}
