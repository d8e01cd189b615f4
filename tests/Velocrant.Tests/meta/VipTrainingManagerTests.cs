using _Velocrant.Scripts;
using _Velocrant.Scripts.Train;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta;

public sealed class VipTrainingManagerTests : GameplayTest
{
    private readonly PlayerProfile _profile;
    private readonly VipTrainingManager _vip;

    public VipTrainingManagerTests()
    {
        NewGameManager(ModeType.SpeedRun);
        _profile = new StageFixture().Build().Data.PlayerController!.Player.PlayerProfile;
        _vip = new GameObject("Vip").AddComponent<VipTrainingManager>();
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 4, true)]
    public void Only_the_next_level_can_be_unlocked(int current, int level, bool expected)
    {
        _profile.speedVipLevel = current;
        Assert.Equal(expected, _vip.CanUnlockVIPLevel(TrainingType.Speed, level));

        _vip.UnlockVIPLevel(TrainingType.Speed, level);
        Assert.Equal(expected ? level : current, _vip.GetCurrentVIPLevel(TrainingType.Speed));
    }

    [Fact]
    public void Levels_unlock_in_order_per_training_type_and_are_stored_per_mode()
    {
        _vip.UnlockVIPLevel(TrainingType.Speed, 2);
        Assert.False(_vip.IsVIPLevelUnlocked(TrainingType.Speed, 1));

        _vip.UnlockVIPLevel(TrainingType.Speed, 1);
        _vip.UnlockVIPLevel(TrainingType.Speed, 2);
        Assert.True(_vip.IsVIPLevelUnlocked(TrainingType.Speed, 1));
        Assert.True(_vip.IsVIPLevelUnlocked(TrainingType.Speed, 2));
        Assert.False(_vip.IsVIPLevelUnlocked(TrainingType.Speed, 3));
        Assert.False(_vip.IsVIPLevelUnlocked(TrainingType.Stamina, 1));
        Assert.True(_vip.IsVIPLevelUnlocked(TrainingType.Stamina, 0));
        Assert.False(_vip.IsVIPLevelUnlocked((TrainingType)5, 0));

        var reloaded = new PlayerProfile();
        Assert.Equal((2, 0), (reloaded.speedVipLevel, reloaded.staminaVipLevel));
    }

    [Fact]
    public void Enabling_lists_the_levels_of_the_scenes_vip_stations()
    {
        foreach ((bool vip, int level) in new[] { (true, 2), (false, 1), (true, 2) }) Station<Treadmill>(vip, level);
        foreach ((bool vip, int level) in new[] { (true, 3), (false, 1) }) Station<SingleBar>(vip, level);
        _vip.speedVIPLevels.Add(new VIPLevelData { level = 9 });

        _vip.enabled = false;
        _vip.enabled = true;

        Assert.Equal([(2, "Unlock Treadmill VIP Level 2"), (2, "Unlock Treadmill VIP Level 2")], _vip.speedVIPLevels.Select(d => (d.level, d.description)));
        Assert.Equal([(3, "Unlock Single Bar VIP Level 3")], _vip.staminaVIPLevels.Select(d => (d.level, d.description)));
    }

    private static void Station<T>(bool vip, int level) where T : Behaviour
    {
        T station = new GameObject(typeof(T).Name).AddComponent<T>();
        switch (station)
        {
            case Treadmill treadmill:
                (treadmill.isVip, treadmill.vipLevel) = (vip, level);
                break;
            case SingleBar bar:
                (bar.isVip, bar.vipLevel) = (vip, level);
                break;
        }
    }

    [Fact]
    public void Level_entries_are_found_in_the_list_of_their_type()
    {
        _vip.speedVIPLevels.Add(new VIPLevelData { level = 2, description = "first" });
        _vip.speedVIPLevels.Add(new VIPLevelData { level = 2, description = "second" });
        _vip.staminaVIPLevels.Add(new VIPLevelData { level = 1 });

        Assert.Equal("first", _vip.GetVIPLevelData(TrainingType.Speed, 2)!.description);
        Assert.Null(_vip.GetVIPLevelData(TrainingType.Speed, 1));
        Assert.Same(_vip.staminaVIPLevels, _vip.GetAllVIPLevels((TrainingType)5));
    }
}
