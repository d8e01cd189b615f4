using _Velocrant.Scripts;

/// <summary>Which skins the player owns and wears, loaded from the prefs when made.</summary>
public class SkinManager
{
    private const string KeyUnlockedSkins = "UnlockedSkins";
    private const string KeyEquippedSkin = "EquippedSkin";

    private readonly List<SkinType> _unlockedSkins = [SkinType.Default];

    public SkinManager()
    {
        LoadUnlocked();
        int equipped = Prefs.GetInt(KeyEquippedSkin, 0);
        EquippedSkin = Enum.IsDefined((SkinType)equipped) && _unlockedSkins.Contains((SkinType)equipped) ? (SkinType)equipped : SkinType.Default;
        if ((int)EquippedSkin != equipped) Prefs.SetInt(KeyEquippedSkin, (int)EquippedSkin);
    }

    public SkinType EquippedSkin { get; private set; }

    public IReadOnlyList<SkinType> UnlockedSkins => _unlockedSkins;

    private void LoadUnlocked()
    {
        foreach (string piece in Prefs.GetString(KeyUnlockedSkins, "").Split(','))
        {
            if (!int.TryParse(piece.Trim(), out int value)) continue;
            var skin = (SkinType)value;
            if (skin == SkinType.Default || !Enum.IsDefined(skin) || _unlockedSkins.Contains(skin)) continue;
            _unlockedSkins.Add(skin);
        }
    }
}
