using _Velocrant.Scripts;

/// <summary>The skin table: each skin's data in the order the editor stored it. The default skin must be present.</summary>
public class SkinDatasSO : DataAsset
{
    public OrderedDictionary<SkinType, SkinData> skinDatas = new();

    /// <summary>A skin missing from the table is a logged error and gives the default skin's entry.</summary>
    public SkinData? GetSkinData(SkinType skinType)
    {
        if (skinDatas.TryGetValue(skinType, out SkinData? data)) return data;
        if (skinDatas.TryGetValue(SkinType.Default, out SkinData? fallback))
        {
            Debug.LogError($"The skin table has no skin {skinType}; the {SkinType.Default} skin is used.", this);
            return fallback;
        }
        Debug.LogError($"The skin table has neither the skin {skinType} nor the {SkinType.Default} skin.", this);
        return null;
    }

    public CharacterVisualConfig? GetCharacterVisualConfig(SkinType skinType) => GetSkinData(skinType)?.characterVisualConfig;

    public OrderedDictionary<SkinType, SkinData> GetAllSkinDatas() => skinDatas;

    /// <summary>The entries not yet owned, apart from the default skin, in table order.</summary>
    public OrderedDictionary<SkinType, SkinData> GetSkinNoUnlocked()
    {
        var locked = new OrderedDictionary<SkinType, SkinData>();
        SkinManager? skins = GameManager.Instance == null ? null : GameManager.Instance.skinManager;
        foreach ((SkinType key, SkinData data) in skinDatas)
        {
            if (data.skinType == SkinType.Default || (skins != null && skins.IsSkinUnlocked(data.skinType))) continue;
            locked.Add(key, data);
        }
        return locked;
    }

    /// <summary>An editing aid: each entry takes its key as its skin.</summary>
    public void SetSkinType()
    {
        foreach ((SkinType key, SkinData data) in skinDatas) data.skinType = key;
    }
}
