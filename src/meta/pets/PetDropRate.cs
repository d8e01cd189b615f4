/// <summary>One entry of an egg's drop list: a pet kind and its chance in percent.</summary>
[Serializable]
public class PetDropRate
{
    public PetData? petData;
    public float dropRate;
}
