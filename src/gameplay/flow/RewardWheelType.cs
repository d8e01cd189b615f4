public enum RewardWheelType
{
    Coin = 0,
    DoubleStamina = 1,
    DoubleSpeed = 2,
    Pet = 3,
}
