namespace Velocrant.Content.Skins;

public enum SkinHat
{
    None,
    Cap,
    Helmet,
    Ears,
    Band,
    SunHat,
    Cone,
    Crown,
    Leaf,
    TopHat,
    Headphones,
    Beanie,
    Horns,
    Hood,
}
