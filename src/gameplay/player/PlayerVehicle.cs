public class PlayerVehicle
{
    public PlayerVehicle(Player player) => Player = player;

    public Player Player { get; }
}
