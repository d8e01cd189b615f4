/// <summary>The training tables: the speed curve, the upgrade and rebirth multipliers and each stage's stamina drain.</summary>
public class DataTrainingSO : DataAsset
{
    private const int StandardLevels = 150;

    public Dictionary<int, SpeedData> DataLevelSpeed;
    public Dictionary<int, UpgradeData> DataLevelUpgradeSpeed;
    public int maxlevelFromData;
    public Dictionary<int, float> DataLevelStamina;
    public Dictionary<int, UpgradeData> DataLevelUpgradeStamina;
    public Dictionary<int, float> DataLevelRebirth;

    public DataTrainingSO()
    {
        DataLevelSpeed = [];
        DataLevelUpgradeSpeed = [];
        DataLevelStamina = [];
        DataLevelUpgradeStamina = [];
        DataLevelRebirth = [];
    }

    public float GetStaminaForLevel(int level) => DataLevelStamina.GetValueOrDefault(level);

    /// <summary>The speed of the highest level, up to <see cref="maxlevelFromData"/>, whose threshold the points reach.</summary>
    public float GetMaxLevelFromSpeed(float currentSpeed)
    {
        if (!DataLevelSpeed.TryGetValue(1, out SpeedData? first))
        {
            Debug.LogError($"The training table {name} has no speed level 1; the speed stays 0");
            return 0f;
        }
        float speed = first.speedReal;
        for (int level = 1; level <= maxlevelFromData; level++)
        {
            if (!DataLevelSpeed.TryGetValue(level, out SpeedData? row) || row.speedTraining > currentSpeed) break;
            speed = row.speedReal;
        }
        return speed;
    }

    public bool CanUnlockHigherLevel(int currentLevel, float currentSpeed)
    {
        foreach (KeyValuePair<int, SpeedData> row in DataLevelSpeed)
        {
            if (row.Key > currentLevel && row.Value.speedTraining <= currentSpeed) return true;
        }
        return false;
    }

    public float GetSpeedForLevel(int level) => DataLevelSpeed.TryGetValue(level, out SpeedData? row) ? row.speedTraining : 0f;

    public int GetLevelForSpeed(float speed)
    {
        foreach (KeyValuePair<int, SpeedData> row in DataLevelSpeed)
        {
            if (row.Value.speedTraining >= speed) return row.Key;
        }
        return 0;
    }

    public void DebugAllLevelSpeeds()
    {
        foreach (KeyValuePair<int, SpeedData> row in DataLevelSpeed) Debug.Log(string.Format("Level {0}: Speed = {1}", row.Key, row.Value));
    }

    public void GetMaxLevelFromData() => maxlevelFromData = DataLevelSpeed.Count == 0 ? 0 : DataLevelSpeed.Keys.Max();

    public float GetUpgradeSpeedForLevel(int level) => DataLevelUpgradeSpeed.TryGetValue(level, out UpgradeData? row) ? row.Value : 1f;

    public int GetCostUpgradeSpeedForLevel(int level) => DataLevelUpgradeSpeed.TryGetValue(level, out UpgradeData? row) ? row.Cost : 1;

    public int GetNextLevelUpgradeSpeed(int currentLevel) => DataLevelUpgradeSpeed.ContainsKey(currentLevel + 1) ? currentLevel + 1 : currentLevel;

    public float GetUpgradeStaminaForLevel(int level) => DataLevelUpgradeStamina.TryGetValue(level, out UpgradeData? row) ? row.Value : 1f;

    public int GetCostUpgradeStaminaForLevel(int level) => DataLevelUpgradeStamina.TryGetValue(level, out UpgradeData? row) ? row.Cost : 1;

    public int GetNextLevelUpgradeStamina(int currentLevel) => DataLevelUpgradeStamina.ContainsKey(currentLevel + 1) ? currentLevel + 1 : currentLevel;

    public float GetRebirthForLevel(int level) => DataLevelRebirth.GetValueOrDefault(level);

    /// <summary>The standard 150-level curve: +0.1 speed per level, the point step growing by level band.</summary>
    public void PopulateDataLevelSpeed()
    {
        DataLevelSpeed.Clear();
        float threshold = 0f;
        float speed = 1f;
        DataLevelSpeed[1] = new SpeedData(threshold, speed);
        for (int level = 2; level <= StandardLevels; level++)
        {
            threshold += StandardStep(level);
            speed += 0.1f;
            DataLevelSpeed[level] = new SpeedData(threshold, speed);
        }
        GetMaxLevelFromData();
    }

    private static float StandardStep(int level) => level switch
    {
        <= 11 => 30f,
        <= 21 => 60f,
        <= 31 => 90f,
        <= 50 => 130f,
        <= 60 => 500f,
        <= 70 => 1000f,
        <= 80 => 2000f,
        <= 100 => 10000f,
        <= 120 => 20000f,
        _ => 50000f,
    };
}
