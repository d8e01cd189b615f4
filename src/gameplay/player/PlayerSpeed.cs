public class PlayerSpeed
{
    public PlayerSpeed(Player player) => Player = player;

    public Player Player { get; }

    public bool IsTraining { get; private set; }

    public void SetTraining(bool isTraining, bool isX2Speed) => IsTraining = isTraining;

    public void UpdateBoostPetAmount()
    {
    }
}
