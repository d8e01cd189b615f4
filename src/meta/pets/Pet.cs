using System.Globalization;

/// <summary>One owned pet.</summary>
[Serializable]
public class Pet
{
    public const int MinInstanceId = 1000;
    public const int MaxInstanceId = 9998;

    public int instanceId;
    public PetData petData;
    public float currentBoost;
    public bool isActive;
    public int fuseLevel;

    public Pet(PetData data)
        : this(data, Random.Range(MinInstanceId, MaxInstanceId + 1), data.baseBoost, 0)
    {
    }

    public Pet(PetData data, int instanceId, float boost, int fuseLevel)
    {
        petData = data;
        this.instanceId = instanceId;
        currentBoost = boost;
        this.fuseLevel = fuseLevel;
    }

    public string GetDisplayName() =>
        fuseLevel <= 0 ? "" : string.Format(CultureInfo.CurrentCulture, " +{0}", fuseLevel);
}
