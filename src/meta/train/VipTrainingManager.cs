namespace _Velocrant.Scripts.Train;

/// <summary>
/// Keeper of the VIP training levels: per training type the profile holds the highest level unlocked, and levels
/// unlock one step at a time.
/// </summary>
public class VipTrainingManager : Behaviour
{
    public List<VIPLevelData> speedVIPLevels = [];
    public List<VIPLevelData> staminaVIPLevels = [];

    /// <summary>The lists hold every VIP station's level in the order the scene returns the stations, repeats included.</summary>
    protected override void OnEnable()
    {
        staminaVIPLevels = [];
        foreach (SingleBar bar in FindObjectsOfType<SingleBar>())
        {
            if (bar.isVip) staminaVIPLevels.Add(new VIPLevelData { level = bar.vipLevel, description = "Unlock Single Bar VIP Level " + bar.vipLevel });
        }
        speedVIPLevels = [];
        foreach (Treadmill treadmill in FindObjectsOfType<Treadmill>())
        {
            if (treadmill.isVip) speedVIPLevels.Add(new VIPLevelData { level = treadmill.vipLevel, description = "Unlock Treadmill VIP Level " + treadmill.vipLevel });
        }
    }

    public bool IsVIPLevelUnlocked(TrainingType type, int level) =>
        type is TrainingType.Speed or TrainingType.Stamina && GetCurrentVIPLevel(type) >= level;

    public bool CanUnlockVIPLevel(TrainingType type, int level) => level > 0 && level == GetCurrentVIPLevel(type) + 1;

    public int GetCurrentVIPLevel(TrainingType type)
    {
        PlayerProfile? profile = Profile;
        if (profile == null) return 0;
        return type switch
        {
            TrainingType.Speed => profile.speedVipLevel,
            TrainingType.Stamina => profile.staminaVipLevel,
            _ => 0,
        };
    }

    public void UnlockVIPLevel(TrainingType type, int level)
    {
        if (!CanUnlockVIPLevel(type, level)) return;
        PlayerProfile? profile = Profile;
        if (profile == null) return;
        if (type == TrainingType.Speed) profile.speedVipLevel = level;
        else if (type == TrainingType.Stamina) profile.staminaVipLevel = level;
    }

    public VIPLevelData? GetVIPLevelData(TrainingType type, int level) => GetAllVIPLevels(type).FirstOrDefault(d => d.level == level);

    public List<VIPLevelData> GetAllVIPLevels(TrainingType type) => type == TrainingType.Speed ? speedVIPLevels : staminaVIPLevels;

    private static PlayerProfile? Profile => LocatorPlayer.Profile;
}
