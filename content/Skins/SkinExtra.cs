namespace Velocrant.Content.Skins;

/// <summary>What a skin wears on its torso.</summary>
public enum SkinExtra
{
    None,
    Tail,
    Cape,
    Pack,
}
