using System.Globalization;
using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

/// <summary>
/// The player's stored progress. Keys of the mode's own progress end in the mode's name, so each mode keeps its
/// own copy; coins and the tutorial flags are shared. Every change writes the whole profile.
/// </summary>
public class PlayerProfile
{
    private const float DefaultStamina = 1000f;
    private const string Separator = ",";

    public float _stamina;
    public float _speed;
    public float _trainingSpeedPoints;
    public int _levelUpgradeSpeedSpeed;
    public int _levelUpgradeStamina;
    public int _levelRebirth;
    public int _coins;
    public bool _FirstTimePlay;
    public bool _FirstDie;
    public List<int> _unlockedCheckpointIds;
    public bool _isUnlockTreadmillVip;
    public bool _isUnlockSingleBarVip;
    public PetProfile petProfile;
    public float _SpeedForALLMode;
    public int speedVIPLevel;
    public int staminaVIPLevel;
    public bool _isTutorialTraining;
    public bool _isPetTutorial;
    public bool _isStartedTutorial;

    public string KeyStamina;
    public string KeySpeed;
    public string KeyTrainingSpeedPoints;
    public string KeyLevelUpgradeSpeed;
    public string KeyLevelUpgradeStamina;
    public string KeyLevelRebirth;
    public string KeyUnlockedCheckpointsMode;
    public string KeyCoins;
    public string KeyFirstTimePlay;
    public string KeyFirstDie;
    public string KeyIsTutorialTraining;
    public string KeyIsPetTutorial;
    public string KeyIsStartedTutorial;
    public string KeyIsUnlockTreadmillVip;
    public string KeyIsUnlockSingleBarVip;
    public string KeyVipSpeedLevel;
    public string KeyVipStaminaLevel;
    public string KeyUnlockedCheckpoints = "";
    public string KeyModeType = "";

    public PlayerProfile()
    {
        _SpeedForALLMode = 5f;
        KeyStamina = "Stamina";
        KeySpeed = "Speed";
        KeyTrainingSpeedPoints = "TnPSpdPoints";
        KeyLevelUpgradeSpeed = "LevelUpgradeSpeed";
        KeyLevelUpgradeStamina = "LevelUpgradeStamina";
        KeyLevelRebirth = "LevelRebirth";
        KeyUnlockedCheckpointsMode = "UCts";
        KeyCoins = "Coins";
        KeyFirstTimePlay = "FirstTimePlay";
        KeyFirstDie = "FirstDie";
        KeyIsTutorialTraining = "ITtTraining";
        KeyIsPetTutorial = "IPTtorial";
        KeyIsStartedTutorial = "IStartedTT";
        KeyIsUnlockTreadmillVip = "IUTmVip";
        KeyIsUnlockSingleBarVip = "IUSBVip";
        KeyVipSpeedLevel = "VSLl";
        KeyVipStaminaLevel = "VStLl";
        Debug.Log("new profile");
        FindKeyCheckpoint();
        _unlockedCheckpointIds = [];
        petProfile = new PetProfile();
        Load();
    }

    public float Stamina
    {
        get => _stamina;
        set
        {
            _stamina = value;
            Save();
        }
    }

    /// <summary>The move speed; not saved by itself, since loading derives it from the points.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    public float TrainingSpeedPoints
    {
        get => _trainingSpeedPoints;
        set
        {
            _trainingSpeedPoints = value;
            Save();
        }
    }

    public int LevelUpgradeSpeed
    {
        get => _levelUpgradeSpeedSpeed;
        set
        {
            _levelUpgradeSpeedSpeed = value;
            Save();
        }
    }

    public int LevelUpgradeStamina
    {
        get => _levelUpgradeStamina;
        set
        {
            _levelUpgradeStamina = value;
            Save();
        }
    }

    public int LevelRebirth
    {
        get => _levelRebirth;
        set
        {
            _levelRebirth = value;
            Save();
        }
    }

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            Save();
        }
    }

    public bool FirstTimePlay
    {
        get => _FirstTimePlay;
        set
        {
            _FirstTimePlay = value;
            Save();
        }
    }

    public bool FirstDie
    {
        get => _FirstDie;
        set
        {
            _FirstDie = value;
            Save();
        }
    }

    public bool IsTutorialTraining
    {
        get => _isTutorialTraining;
        set
        {
            _isTutorialTraining = value;
            Save();
        }
    }

    public bool IsPetTutorial
    {
        get => _isPetTutorial;
        set
        {
            _isPetTutorial = value;
            Save();
        }
    }

    public bool IsStartedTutorial
    {
        get => _isStartedTutorial;
        set
        {
            _isStartedTutorial = value;
            Save();
        }
    }

    public bool IsUnlockTreadmillVip
    {
        get => _isUnlockTreadmillVip;
        set
        {
            _isUnlockTreadmillVip = value;
            Save();
        }
    }

    public bool IsUnlockSingleBarVip
    {
        get => _isUnlockSingleBarVip;
        set
        {
            _isUnlockSingleBarVip = value;
            Save();
        }
    }

    public int speedVipLevel
    {
        get => speedVIPLevel;
        set
        {
            speedVIPLevel = value;
            Save();
        }
    }

    public int staminaVipLevel
    {
        get => staminaVIPLevel;
        set
        {
            staminaVIPLevel = value;
            Save();
        }
    }

    public List<int> UnlockedCheckpointIds => new(_unlockedCheckpointIds);

    private bool IsAllMode => KeyModeType == nameof(ModeType.ALLMode);

    public void Save()
    {
        PrefsUtils.SetFloat(PerMode(KeyStamina), _stamina);
        PrefsUtils.SetFloat(PerMode(KeySpeed), _speed);
        PrefsUtils.SetFloat(PerMode(KeyTrainingSpeedPoints), _trainingSpeedPoints);
        PrefsUtils.SetInt(PerMode(KeyLevelUpgradeSpeed), _levelUpgradeSpeedSpeed);
        PrefsUtils.SetInt(PerMode(KeyLevelUpgradeStamina), _levelUpgradeStamina);
        PrefsUtils.SetInt(PerMode(KeyLevelRebirth), _levelRebirth);
        PrefsUtils.SetInt(KeyCoins, _coins);
        PrefsUtils.SetString(KeyUnlockedCheckpoints, string.Join(Separator, _unlockedCheckpointIds));
        PrefsUtils.SetBool(KeyFirstTimePlay, _FirstTimePlay);
        PrefsUtils.SetBool(KeyFirstDie, _FirstDie);
        PrefsUtils.SetBool(PerMode(KeyIsUnlockTreadmillVip), _isUnlockTreadmillVip);
        PrefsUtils.SetBool(PerMode(KeyIsUnlockSingleBarVip), _isUnlockSingleBarVip);
        PrefsUtils.SetBool(KeyIsTutorialTraining, _isTutorialTraining);
        PrefsUtils.SetBool(KeyIsPetTutorial, _isPetTutorial);
        PrefsUtils.SetBool(KeyIsStartedTutorial, _isStartedTutorial);
        PrefsUtils.SetInt(PerMode(KeyVipSpeedLevel), speedVIPLevel);
        PrefsUtils.SetInt(PerMode(KeyVipStaminaLevel), staminaVIPLevel);
    }

    /// <summary>Reads the store with a default for every missing or out-of-range value; writes nothing back.</summary>
    public void Load()
    {
        float stamina = PrefsUtils.GetFloat(PerMode(KeyStamina), 0f);
        _stamina = stamina > 0f ? stamina : DefaultStamina;
        float points = PrefsUtils.GetFloat(PerMode(KeyTrainingSpeedPoints), 0f);
        _trainingSpeedPoints = points > 0f ? points : 0f;
        _levelUpgradeSpeedSpeed = AtLeastOne(PrefsUtils.GetInt(PerMode(KeyLevelUpgradeSpeed), 1));
        _levelUpgradeStamina = AtLeastOne(PrefsUtils.GetInt(PerMode(KeyLevelUpgradeStamina), 1));
        _levelRebirth = AtLeastOne(PrefsUtils.GetInt(PerMode(KeyLevelRebirth), 1));
        int coins = PrefsUtils.GetInt(KeyCoins, 0);
        _coins = coins > 0 ? coins : 0;
        _speed = IsAllMode ? _SpeedForALLMode : MaxSpeed();
        _FirstTimePlay = PrefsUtils.GetBool(KeyFirstTimePlay, false);
        _FirstDie = PrefsUtils.GetBool(KeyFirstDie, false);
        _isTutorialTraining = PrefsUtils.GetBool(KeyIsTutorialTraining, false);
        _isPetTutorial = PrefsUtils.GetBool(KeyIsPetTutorial, false);
        _isStartedTutorial = PrefsUtils.GetBool(KeyIsStartedTutorial, false);
        _isUnlockTreadmillVip = PrefsUtils.GetBool(PerMode(KeyIsUnlockTreadmillVip), false);
        _isUnlockSingleBarVip = PrefsUtils.GetBool(PerMode(KeyIsUnlockSingleBarVip), false);
        speedVIPLevel = PrefsUtils.GetInt(PerMode(KeyVipSpeedLevel), 0);
        staminaVIPLevel = PrefsUtils.GetInt(PerMode(KeyVipStaminaLevel), 0);
        LoadCheckpointsFromPrefs();
    }

    public void FindKeyCheckpoint()
    {
        GameManager? manager = GameManager.Instance;
        KeyModeType = (manager == null ? ModeType.SpeedRun : manager.ModeType).ToString();
        KeyUnlockedCheckpoints = KeyUnlockedCheckpointsMode + KeyModeType;
    }

    /// <summary>The speed of the highest training level that the points reach.</summary>
    public float MaxSpeed()
    {
        GameManager? manager = GameManager.Instance;
        DataTrainingSO? tables = manager == null ? null : manager.dataTrainingSO;
        if (tables == null)
        {
            Debug.LogError("The profile finds no training tables on the game manager; the speed stays 0");
            return 0f;
        }
        return tables.GetMaxLevelFromSpeed(_trainingSpeedPoints);
    }

    public void SetMaxSpeed()
    {
        _speed = IsAllMode ? _SpeedForALLMode : MaxSpeed();
        Save();
    }

    public bool HasEnoughCoins(int amount) => _coins >= amount;

    public bool BuyCoin(int coinCost)
    {
        if (_coins < coinCost) return false;
        _coins -= coinCost;
        Save();
        SpawnCoinText("-" + coinCost.ToString(CultureInfo.InvariantCulture));
        Save();
        return true;
    }

    public bool AddCoin(int coinAmount)
    {
        _coins += coinAmount;
        Save();
        SpawnCoinText("+" + coinAmount.ToString(CultureInfo.InvariantCulture));
        Save();
        return true;
    }

    /// <summary>The coins are paid when the HUD's coin-fly effect has landed its last particle.</summary>
    public void AddCoinFx(int coinAmount)
    {
        ViewController? locator = ViewController.Instance;
        ParticleImageControl? effect = locator == null || locator.particleImageControl == null ? null : locator.particleImageControl;
        if (effect == null)
        {
            Debug.LogError("No coin effect in the scene; the coins are paid at once");
            AddCoin(coinAmount);
            return;
        }
        effect.Play(() => AddCoin(coinAmount));
    }

    public bool UnlockCheckpoint(int checkpointId)
    {
        if (_unlockedCheckpointIds.Contains(checkpointId)) return false;
        _unlockedCheckpointIds.Add(checkpointId);
        Save();
        return true;
    }

    public bool IsCheckpointUnlocked(int checkpointId) => _unlockedCheckpointIds.Contains(checkpointId);

    public int GetUnlockedCheckpointCount() => _unlockedCheckpointIds.Count;

    public int GetHighestUnlockedCheckpoint() => _unlockedCheckpointIds.Count == 0 ? -1 : _unlockedCheckpointIds.Max();

    public void ClearAllCheckpoints()
    {
        _unlockedCheckpointIds.Clear();
        Save();
    }

    public void UnlockMultipleCheckpoints(List<int> checkpointIds)
    {
        bool added = false;
        foreach (int id in checkpointIds)
        {
            if (_unlockedCheckpointIds.Contains(id)) continue;
            _unlockedCheckpointIds.Add(id);
            added = true;
        }
        if (added) Save();
    }

    /// <summary>Ids in stored order; a piece that is not a whole number is skipped, a repeated one kept.</summary>
    public void LoadCheckpointsFromPrefs()
    {
        _unlockedCheckpointIds.Clear();
        string stored = PrefsUtils.GetString(KeyUnlockedCheckpoints, "");
        if (string.IsNullOrEmpty(stored)) return;
        foreach (string piece in stored.Split(Separator))
        {
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                _unlockedCheckpointIds.Add(id);
        }
    }

    /// <summary>Over the object that carries the player controller view, not over the running avatar.</summary>
    private static void SpawnCoinText(string text)
    {
        GameManager? manager = GameManager.Instance;
        PoolBossManager? pools = manager == null ? null : manager.PoolBossManager;
        ViewController? locator = ViewController.Instance;
        PlayerControllerView? holder = locator == null ? null : locator.playerControllerView;
        if (pools == null || holder == null) return;
        pools.SpawnFloatingText(holder.transform.position, text, TypeTextSprite.None);
    }

    private string PerMode(string key) => key + KeyModeType;

    private static int AtLeastOne(int level) => level >= 1 ? level : 1;
}
