public class PlayerSpeed
{
    public PlayerSpeed(Player player) => Player = player;

    public Player Player { get; }

    public void UpdateBoostPetAmount()
    {
    }
}
