using _Velocrant.Scripts;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Pets;

public sealed class EggGateDataTests : GameplayTest
{
    [Fact]
    public void EachModeAndEggKeepsItsOwnCountWrittenAtOnce()
    {
        GameManager manager = NewGameManager(ModeType.SpeedRun);
        var speedRun = new EggGateData { eggType = EggType.Egg2, PerAds = 3 };
        speedRun.AdsWatchCount = 2;
        Assert.Equal(2, Prefs.GetInt("AWCSpeedRunEgg2", -1));

        manager.ModeType = ModeType.VavuvOdoz;
        var other = new EggGateData { eggType = EggType.Egg2 };
        other.LoadAdsWatchCount();
        Assert.Equal(0, other.AdsWatchCount);
        other.AdsWatchCount = 1;

        Assert.Equal((2, 1), (Prefs.GetInt("AWCSpeedRunEgg2", -1), Prefs.GetInt("AWCVavuvOdozEgg2", -1)));
        manager.ModeType = ModeType.SpeedRun;
        var again = new EggGateData { eggType = EggType.Egg2 };
        again.LoadAdsWatchCount();
        Assert.Equal(2, again.AdsWatchCount);
    }
}
