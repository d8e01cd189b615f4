namespace Velocrant.Content.Skins;

public enum SkinHead
{
    Round,
    Box,
}
