/// <summary>The swimming state: in a "Water" trigger the player swims while it can.</summary>
public class PlayerSwim
{
    public Vector3 velocity;

    public PlayerSwim(Player player)
    {
        velocity = Vector3.zero;
        Player = player;
    }

    public Player Player { get; }

    public bool CanSwim { get; set; }

    public bool IsSwimming { get; set; }

    public bool IsInWater { get; set; }

    /// <summary>Raised with the swimming state each time it is set.</summary>
    public event Action<bool>? OnStartSwim;

    public void SetIsInWater(bool inWater)
    {
        IsInWater = inWater;
        if (!inWater)
        {
            SetIsSwimming(false);
        }
        else if (CanSwim)
        {
            SetIsSwimming(true);
        }
    }

    public void SetIsSwimming(bool isSwimming)
    {
        IsSwimming = isSwimming;
        OnStartSwim?.Invoke(isSwimming);
    }

    public void SetCanSwim(bool canSwim) => CanSwim = canSwim;
}
