/// <summary>The stored form of one owned pet.</summary>
[Serializable]
public class PetSaveData
{
    public int instanceId;
    public int petId;
    public float currentBoost;
    public bool isActive;
    public int fuseLevel;

    public PetSaveData()
    {
    }

    public PetSaveData(Pet pet)
    {
        instanceId = pet.instanceId;
        petId = pet.petData.petId;
        currentBoost = pet.currentBoost;
        isActive = pet.isActive;
        fuseLevel = pet.fuseLevel;
    }
}
