using _Velocrant.Scripts;

/// <summary>One skin of the skin table: its model and look, and its picture for menus.</summary>
[Serializable]
public class SkinData
{
    public SkinType skinType;
    public CharacterVisualConfig? characterVisualConfig;
    public Sprite? avt;
}
