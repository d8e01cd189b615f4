/// <summary>The icon shown beside a floating text.</summary>
public enum TypeTextSprite
{
    None = 0,
    Coin = 1,
    Stamina = 2,
    Speed = 3,
}
