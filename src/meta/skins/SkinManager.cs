using System.Globalization;
using _Velocrant.Scripts;

/// <summary>Which skins the player owns and wears; the same for every game mode.</summary>
public class SkinManager
{
    private readonly List<SkinType> _unlockedSkins = [];
    private SkinType _equippedSkin;
    public readonly string KeyUnlockedSkins;
    public readonly string KeyEquippedSkin;

    public event Action<SkinType>? OnSkinEquipped;

    public SkinManager()
    {
        KeyUnlockedSkins = "UnlockedSkins";
        KeyEquippedSkin = "EquippedSkin";
        _unlockedSkins.Add(SkinType.Default);
        Load();
    }

    public List<SkinType> UnlockedSkins => [.. _unlockedSkins];

    /// <summary>Stored at once, unchecked and unannounced.</summary>
    public SkinType EquippedSkin
    {
        get => _equippedSkin;
        set
        {
            _equippedSkin = value;
            PrefsUtils.SetInt(KeyEquippedSkin, (int)value);
        }
    }

    public void Load()
    {
        _unlockedSkins.Clear();
        _unlockedSkins.Add(SkinType.Default);
        string stored = PrefsUtils.GetString(KeyUnlockedSkins, "");
        if (stored.Length > 0)
        {
            foreach (string piece in stored.Split(','))
            {
                if (!int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) continue;
                var skin = (SkinType)value;
                if (skin == SkinType.Default || !Enum.IsDefined(skin) || _unlockedSkins.Contains(skin)) continue;
                _unlockedSkins.Add(skin);
            }
        }
        _equippedSkin = (SkinType)PrefsUtils.GetInt(KeyEquippedSkin, 0);
        if (!IsSkinUnlocked(_equippedSkin))
        {
            _equippedSkin = SkinType.Default;
            Save();
        }
        Debug.Log($"Loaded skin data - Unlocked: {_unlockedSkins.Count}, Equipped: {_equippedSkin}");
    }

    public void Save()
    {
        PrefsUtils.SetString(KeyUnlockedSkins, string.Join(",", _unlockedSkins.Select(static s => ((int)s).ToString(CultureInfo.InvariantCulture))));
        PrefsUtils.SetInt(KeyEquippedSkin, (int)_equippedSkin);
        Debug.Log($"Saved skin data - Unlocked: {_unlockedSkins.Count}, Equipped: {_equippedSkin}");
    }

    public bool IsSkinUnlocked(SkinType skin) => skin == SkinType.Default || _unlockedSkins.Contains(skin);

    public bool IsSkinEquipped(SkinType skin) => skin == _equippedSkin;

    public bool EquipSkin(SkinType skin)
    {
        if (!IsSkinUnlocked(skin))
        {
            Debug.LogError($"Cannot equip skin {skin} - skin is not unlocked!");
            return false;
        }
        if (IsSkinEquipped(skin))
        {
            Debug.LogWarning($"Skin {skin} is already equipped!");
            return false;
        }
        _equippedSkin = skin;
        Save();
        Debug.Log($"Equipped skin: {skin}");
        OnSkinEquipped?.Invoke(skin);
        return true;
    }

    /// <summary>Does not equip.</summary>
    public bool UnlockSkin(SkinType skin)
    {
        if (_unlockedSkins.Contains(skin))
        {
            Debug.LogWarning($"Skin {skin} is already unlocked!");
            return false;
        }
        _unlockedSkins.Add(skin);
        Save();
        Debug.Log($"Unlocked skin: {skin}");
        return true;
    }

    /// <summary>How many of <paramref name="skins"/> were new; one save for all of them.</summary>
    public int UnlockMultipleSkins(List<SkinType> skins)
    {
        int added = 0;
        foreach (SkinType skin in skins)
        {
            if (_unlockedSkins.Contains(skin)) continue;
            _unlockedSkins.Add(skin);
            Debug.Log($"Unlocked skin: {skin}");
            added++;
        }
        if (added > 0) Save();
        return added;
    }

    public int GetUnlockedSkinCount() => _unlockedSkins.Count;

    public int GetTotalSkinCount() => Enum.GetValues<SkinType>().Length;

    public List<SkinType> GetLockedSkins() => [.. Enum.GetValues<SkinType>().Where(s => s != SkinType.Default && !_unlockedSkins.Contains(s))];

    public void ResetAllSkins()
    {
        _unlockedSkins.Clear();
        _unlockedSkins.Add(SkinType.Default);
        _equippedSkin = SkinType.Default;
        Save();
        Debug.Log("Reset all skins to default");
    }

    /// <summary>Keeps the equipped skin.</summary>
    public void UnlockAllSkins()
    {
        _unlockedSkins.Clear();
        _unlockedSkins.AddRange(Enum.GetValues<SkinType>());
        Save();
        Debug.Log("Unlocked all skins");
    }
}
