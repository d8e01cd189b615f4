using _Velocrant.Scripts;

/// <summary>The pet and egg tables.</summary>
public class PetDatabase : DataAsset
{
    public List<PetData> allPets = new();
    public List<EggConfig> eggConfigs = new();
    public List<FuseSuccessRate> fuseSuccessRates = new();

    public PetData? GetPetById(int id) => allPets.Find(pet => pet != null && pet.petId == id);

    public EggConfig? GetEggConfig(EggType eggType) => eggConfigs.Find(egg => egg != null && egg.eggType == eggType);

    public List<PetData> GetPetsByRarity(PetRarity rarity) => allPets.FindAll(pet => pet != null && pet.rarity == rarity);

    public List<PetData> GetPetsByEggType(EggType eggType) => allPets.FindAll(pet => pet != null && pet.eggType == eggType);

    public float GetFuseSuccessRate(int count)
    {
        FuseSuccessRate? row = fuseSuccessRates.Find(rate => rate != null && rate.petCount == count);
        return row == null ? 0f : row.successRate;
    }
}
