using _Velocrant.Scripts;

/// <summary>The skin table.</summary>
public class SkinDatasSO : DataAsset
{
    /// <summary>The stand-in table holds no skins yet, so the player keeps the visual its template carries.</summary>
    public CharacterVisualConfig? GetCharacterVisualConfig(SkinType skinType) => null;
}
