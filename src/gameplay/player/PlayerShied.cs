/// <summary>The timed shield: while it is up, traps and the stage's hunters leave the player alone.</summary>
public class PlayerShied
{
    public PlayerShied(Player player)
    {
        Player = player;
        TimeShied = 120f;
    }

    public bool IsShied { get; set; }

    public Action<bool>? OnShiedChanged { get; set; }

    public Player Player { get; set; }

    /// <summary>Seconds the shield stays up after each activation.</summary>
    public float TimeShied { get; set; }

    public void ActivateShied()
    {
        IsShied = true;
        OnShiedChanged?.Invoke(true);
    }

    public void DeactivateShied()
    {
        IsShied = false;
        OnShiedChanged?.Invoke(false);
    }
}
