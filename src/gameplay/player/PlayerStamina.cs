public class PlayerStamina
{
    public PlayerStamina(Player player) => Player = player;

    public Player Player { get; }

    public float AmountStaminaDecrease { get; set; }

    /// <summary>Out of stamina: the player cannot move or climb until it comes back.</summary>
    public bool IsExhausted { get; set; }

    /// <summary>A steering input is held this frame.</summary>
    public bool IsInputPressed { get; private set; }

    public bool IsTraining { get; private set; }

    public void SetInputPressed(bool isPressed) => IsInputPressed = isPressed;

    public void SetTraining(bool isTraining, bool isX2Speed) => IsTraining = isTraining;

    public void UpdateBoostPetAmount()
    {
    }
}
