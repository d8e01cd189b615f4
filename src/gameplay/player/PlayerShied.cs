public class PlayerShied
{
    public PlayerShied(Player player) => Player = player;

    public Player Player { get; }

    public bool IsActive { get; private set; }

    public void ActivateShied() => IsActive = true;

    public void DeactivateShied() => IsActive = false;
}
