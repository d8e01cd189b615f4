public class PlayerSlide
{
    public PlayerSlide(Player player) => Player = player;

    public Player Player { get; }
}
