public class PlayerDoubleJump
{
    public PlayerDoubleJump(Player player) => Player = player;

    public Player Player { get; }

    public bool CanDoubleJump { get; set; }

    public void SetCanDoubleJump(bool canDoubleJump) => CanDoubleJump = canDoubleJump;
}
