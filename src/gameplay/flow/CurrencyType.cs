namespace _Velocrant.Scripts;

public enum CurrencyType
{
    Coins = 0,
    Rewards = 1,
}
