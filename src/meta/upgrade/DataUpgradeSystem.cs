/// <summary>One upgrade row as it stands when the panel fills it: the level owned, the next one and its price.</summary>
public class DataUpgradeSystem
{
    public int currentLvl;
    public int nextLvl;
    public int Cost;
    public float currentValue;
    public float nextValue;
    public bool isMaxLevel;

    public DataUpgradeSystem(int currentLvl, int nextLvl, int Cost, float currentValue, float nextValue, bool isMaxLevel)
    {
        this.currentLvl = currentLvl;
        this.nextLvl = nextLvl;
        this.Cost = Cost;
        this.currentValue = currentValue;
        this.nextValue = nextValue;
        this.isMaxLevel = isMaxLevel;
    }
}
