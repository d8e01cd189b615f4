public class PlayerSpeed
{
    public PlayerSpeed(Player player) => Player = player;

    public Player Player { get; }

    public bool IsMoveTraining { get; private set; }

    public void SetTraining(bool isTraining, bool isX2Speed) => IsMoveTraining = isTraining;

    public void UpdateBoostPetAmount()
    {
    }
}
