using _Velocrant.Scripts;

/// <summary>One pet kind of the pet table.</summary>
public class PetData : DataAsset
{
    public int petId;
    public PetRarity rarity;
    public Sprite? icon;
    public GameObject? petPrefab;
    public float baseBoost;
    public EggType eggType;
}
