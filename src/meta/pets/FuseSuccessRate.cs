/// <summary>The chance in percent that fusing this many pets succeeds.</summary>
[Serializable]
public class FuseSuccessRate
{
    public int petCount;
    public float successRate;

    public FuseSuccessRate()
    {
    }

    public FuseSuccessRate(int petCount, float successRate)
    {
        this.petCount = petCount;
        this.successRate = successRate;
    }
}
