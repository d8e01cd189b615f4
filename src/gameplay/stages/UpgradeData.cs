/// <summary>One upgrade level: its training multiplier and its coin price.</summary>
[Serializable]
public class UpgradeData
{
    public float Value;
    public int Cost;

    public UpgradeData()
    {
    }

    public UpgradeData(float value, int cost)
    {
        Value = value;
        Cost = cost;
    }
}
