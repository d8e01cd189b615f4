using _Velocrant.Scripts;

/// <summary>One egg kind: its picture and what it hatches, in draw order.</summary>
[Serializable]
public class EggConfig
{
    public EggType eggType;
    public Sprite? eggIcon;
    public List<PetDropRate> petDropRates = new();
}
