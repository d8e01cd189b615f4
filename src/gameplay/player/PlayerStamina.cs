public class PlayerStamina
{
    public PlayerStamina(Player player) => Player = player;

    public Player Player { get; }

    public float AmountStaminaDecrease { get; set; }

    public void UpdateBoostPetAmount()
    {
    }
}
