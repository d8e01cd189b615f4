using _Velocrant.Scripts;
using Kelvaris.Core.Runtime.Singleton;

/// <summary>
/// Keeper of the owned and active pets of the game scene: hatches, fuses, activates and stores them, spawns the
/// active ones beside the player and tells the player to re-read the boost after every change.
/// </summary>
public class PetManager : Singleton<PetManager>
{
    private const float LoadDelay = 0.25f;

    public PetDatabase? petDatabase;
    public List<Pet> ownedPets = new();
    public List<Pet> activePets = new();
    public int maxActivePets = 3;
    public Transform? petSpawnParent;
    public Vector3[] petPositions = [new(-2, 0, -2), new(2, 0, -2), new(0, 0, -3)];
    public readonly float SizePet = 15f;
    public PlayerView? player;
    public Dictionary<int, GameObject> spawnedPets = new();
    public Dictionary<int, int> petToPointIndex = new();
    public bool[] pointsInUse = new bool[3];
    private bool _loaded;

    protected override void Init()
    {
    }

    protected override void Start()
    {
        if (petDatabase == null)
        {
            Debug.LogError("Pet Database chưa được gán!");
            return;
        }
        if (petDatabase.fuseSuccessRates.Count == 0)
            for (int count = 1; count <= 5; count++) petDatabase.fuseSuccessRates.Add(new FuseSuccessRate(count, count * 20f));
        Tweening.DelayedCall(LoadDelay, LoadPetData, true);
    }

    // Before the delayed load the lists are empty, and saving them would wipe the stored pets.
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus && _loaded) SavePetData();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && _loaded) SavePetData();
    }

    public float GetTotalBoost()
    {
        float sum = 0f;
        foreach (Pet pet in activePets) sum += pet.currentBoost;
        return sum < 1f ? 1f : sum;
    }

    public Pet? OpenEgg(EggType eggType)
    {
        EggConfig? config = GetEggConfig(eggType);
        if (config == null)
        {
            Debug.LogError(string.Format("Không tìm thấy config cho egg type: {0}", eggType));
            return null;
        }
        List<PetDropRate> drops = config.petDropRates;
        float r = Random.Range(0f, 100f);
        float sum = 0f;
        foreach (PetDropRate drop in drops)
        {
            sum += drop.dropRate;
            if (r > sum) continue;
            Pet pet = AddNewPet(drop.petData!);
            Debug.Log(string.Format("Nhận được pet: {0} - Rarity: {1} - Boost: {2}", pet.GetDisplayName(), pet.petData.rarity, pet.currentBoost));
            return pet;
        }
        return drops.Count == 0 ? null : AddNewPet(drops[0].petData!);
    }

    /// <summary>The lucky wheel's pet: the first Uncommon kind of the third egg; nothing when the table has none.</summary>
    public void FreePetWheel()
    {
        PetDropRate? drop = GetEggConfig(EggType.Egg3)?.petDropRates
            .Find(entry => entry.petData != null && entry.petData.rarity == PetRarity.Uncommon);
        if (drop == null)
        {
            Debug.LogError("No Uncommon pet in the Egg3 configuration: the wheel's pet is not granted.");
            return;
        }
        AddNewPet(drop.petData!);
    }

    public bool ActivatePet(Pet pet)
    {
        if (activePets.Count >= maxActivePets)
        {
            Debug.Log("Đã đạt tối đa số pet có thể kích hoạt!");
            return false;
        }
        if (activePets.Contains(pet))
        {
            Debug.Log("Pet đã được kích hoạt!");
            return false;
        }
        int index = GetAvailablePointIndex();
        if (index == -1)
        {
            Debug.LogError("Không có point nào trống!");
            return false;
        }
        activePets.Add(pet);
        pet.isActive = true;
        SpawnPet(pet, index);
        SavePetData();
        Debug.Log("Kích hoạt pet: " + pet.GetDisplayName());
        BoostChanged();
        return true;
    }

    public void ActivateAllPets()
    {
        foreach (Pet pet in ownedPets.ToList())
            if (!ActivatePet(pet)) return;
    }

    public void DeactivatePet(Pet pet)
    {
        if (!activePets.Remove(pet)) return;
        pet.isActive = false;
        if (petToPointIndex.Remove(pet.instanceId, out int index)) pointsInUse[index] = false;
        if (spawnedPets.Remove(pet.instanceId, out GameObject? spawned) && spawned) Destroy(spawned);
        SavePetData();
        BoostChanged();
        Debug.Log("Hủy kích hoạt pet: " + pet.GetDisplayName());
    }

    public void EquipBestPets()
    {
        UnEquipAllPets();
        List<Pet> best = ownedPets.OrderByDescending(pet => pet.currentBoost).ToList();
        int count = Math.Min(best.Count, maxActivePets);
        for (int i = 0; i < count; i++) ActivatePet(best[i]);
        Debug.Log(string.Format("Đã trang bị {0} pet tốt nhất!", count));
    }

    public void UnEquipAllPets()
    {
        List<Pet> active = activePets.ToList();
        foreach (Pet pet in active) DeactivatePet(pet);
        Debug.Log(string.Format("Đã hủy trang bị {0} pets", active.Count));
    }

    public Pet? FusePets(List<Pet> pets)
    {
        if (pets == null || pets.Count < 1 || pets.Count > 5)
        {
            Debug.Log("Số lượng pet để fuse phải từ 1 đến 5!");
            return null;
        }
        Pet first = pets[0];
        if (pets.Any(pet => pet.petData.petId != first.petData.petId))
        {
            Debug.Log("Chỉ có thể fuse những pet giống nhau!");
            return null;
        }
        float rate = petDatabase == null ? 0f : petDatabase.GetFuseSuccessRate(pets.Count);
        if (Random.Range(0f, 100f) > rate)
        {
            Debug.Log("Fuse thất bại!");
            return null;
        }
        var result = new Pet(first.petData, NewInstanceId(), first.currentBoost * 4f / 3f, first.fuseLevel + 1);
        foreach (Pet pet in pets)
        {
            DeactivatePet(pet);
            ownedPets.Remove(pet);
        }
        ownedPets.Add(result);
        SavePetData();
        Debug.Log(string.Format("Fuse thành công! Nhận được: {0} - Boost: {1}", result.GetDisplayName(), result.currentBoost));
        return result;
    }

    public bool RemovePet(Pet? pet)
    {
        if (pet == null)
        {
            Debug.LogError("Pet không thể null!");
            return false;
        }
        if (!ownedPets.Contains(pet))
        {
            Debug.LogWarning("Pet " + pet.GetDisplayName() + " không tồn tại trong danh sách!");
            return false;
        }
        if (pet.isActive) DeactivatePet(pet);
        ownedPets.Remove(pet);
        SavePetData();
        Debug.Log("Đã xóa pet: " + pet.GetDisplayName());
        return true;
    }

    public bool RemovePetById(int instanceId)
    {
        Pet? pet = ownedPets.Find(owned => owned.instanceId == instanceId);
        if (pet != null) return RemovePet(pet);
        Debug.LogWarning(string.Format("Không tìm thấy pet với ID: {0}", instanceId));
        return false;
    }

    public List<Pet> GetPetsByRarity(PetRarity rarity) => ownedPets.FindAll(pet => pet.petData.rarity == rarity);

    public List<Pet> GetFusablePets(Pet target) =>
        ownedPets.FindAll(pet => pet.petData.petId == target.petData.petId && pet.instanceId != target.instanceId);

    public Transform? GetFollowPoint(int index) => player == null ? null : player.GetPointFollow(index);

    public EggConfig? GetEggConfig(EggType eggType) => petDatabase == null ? null : petDatabase.GetEggConfig(eggType);

    public List<PetData> GetAllPetData() => petDatabase == null ? new List<PetData>() : petDatabase.allPets;

    public void SavePetData()
    {
        PetProfile? profile = LocatorPlayer.Current?.PlayerProfile.petProfile;
        if (profile == null)
        {
            Debug.LogError("No player profile to store the pets in.");
            return;
        }
        profile.SavePets(ownedPets, activePets);
        Debug.Log(string.Format("Saved {0} owned pets và {1} active pets", ownedPets.Count, activePets.Count));
    }

    public void LoadPetData()
    {
        _loaded = true;
        PetProfile? profile = LocatorPlayer.Current?.PlayerProfile.petProfile;
        if (profile != null && profile.HasSavedData() && petDatabase != null)
        {
            ownedPets = profile.LoadOwnedPets(petDatabase);
            activePets = profile.LoadActivePets(ownedPets, maxActivePets);
            if (petSpawnParent != null)
                foreach (Transform child in petSpawnParent.Cast<Transform>().ToList()) Destroy(child.gameObject);
            foreach (Pet pet in activePets.ToList()) ActivePetFromData(pet);
        }
        else
        {
            Debug.Log("Không có data pet để load");
        }
        BoostChanged();
    }

    private int GetAvailablePointIndex() => Array.IndexOf(pointsInUse, false);

    private void ActivePetFromData(Pet pet)
    {
        int index = GetAvailablePointIndex();
        if (index == -1)
        {
            Debug.LogError("Không có point nào trống!");
            return;
        }
        pet.isActive = true;
        SpawnPet(pet, index);
        SavePetData();
        BoostChanged();
    }

    private void SpawnPet(Pet pet, int index)
    {
        if (player == null) player = LocatorPlayer.Current?.View;
        GameObject? template = pet.petData.petPrefab;
        if (template == null || index >= petPositions.Length) return;
        Transform? point = player == null ? null : player.GetPointFollow(index);
        Vector3 origin = player == null ? Vector3.zero : player.transform.position;
        GameObject spawned = Instantiate(template, origin + petPositions[index], Quaternion.identity, petSpawnParent);
        spawned.transform.localScale = Vector3.one * SizePet;
        PetMovement movement = spawned.GetComponent<PetMovement>() ?? spawned.AddComponent<PetMovement>();
        movement.Init(point);
        spawned.name = pet.GetDisplayName();
        spawnedPets[pet.instanceId] = spawned;
        petToPointIndex[pet.instanceId] = index;
        pointsInUse[index] = true;
    }

    /// <summary>A new pet of the kind, owned and stored; its id is one no owned pet holds.</summary>
    private Pet AddNewPet(PetData data)
    {
        var pet = new Pet(data, NewInstanceId(), data.baseBoost, 0);
        ownedPets.Add(pet);
        SavePetData();
        return pet;
    }

    /// <summary>A random id in the pets' range, redrawn while an owned pet holds it; a full range gives the lowest free one.</summary>
    private int NewInstanceId()
    {
        var taken = new HashSet<int>(ownedPets.Select(pet => pet.instanceId));
        for (int attempt = 0; attempt < 64; attempt++)
        {
            int id = Random.Range(Pet.MinInstanceId, Pet.MaxInstanceId + 1);
            if (!taken.Contains(id)) return id;
        }
        for (int id = Pet.MinInstanceId; id <= Pet.MaxInstanceId; id++)
            if (!taken.Contains(id)) return id;
        return Random.Range(Pet.MinInstanceId, Pet.MaxInstanceId + 1);
    }

    private void BoostChanged() => LocatorPlayer.Current?.BoostPetAmountChanged();
}
