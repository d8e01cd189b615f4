public class PlayerSwim
{
    public PlayerSwim(Player player) => Player = player;

    public Player Player { get; }

    public bool IsInWater { get; private set; }

    public void SetIsInWater(bool isInWater) => IsInWater = isInWater;
}
