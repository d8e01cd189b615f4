/// <summary>Pays the player coins with the coin fly each time the player enters it.</summary>
public class FinishWall : Behaviour
{
    private const string PlayerTag = "Player";

    public int rewardCoin = 300000;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag)) LocatorPlayer.Profile?.AddCoinFx(rewardCoin);
    }
}
