using System.Globalization;

/// <summary>
/// The pets' stored form: the owned pets as JSON and the active ids comma-joined, under keys shared by every
/// game mode. Reads the store when created.
/// </summary>
public class PetProfile
{
    public List<PetSaveData> _ownedPetsData = new();
    public List<int> _activePetIds = new();
    public readonly string KeyOwnedPets = "OwnedPets";
    public readonly string KeyActivePets = "ActivePets";

    public PetProfile() => Load();

    public bool HasSavedData() => _ownedPetsData.Count > 0;

    public void Load()
    {
        _ownedPetsData = new List<PetSaveData>();
        string owned = PrefsUtils.GetString(KeyOwnedPets, "");
        if (!string.IsNullOrEmpty(owned))
        {
            try
            {
                _ownedPetsData = JsonFields.FromJson<SerializableList<PetSaveData>>(owned)?.items ?? new List<PetSaveData>();
            }
            catch (Exception e)
            {
                Debug.LogError("Lỗi khi load owned pets: " + e.Message);
                _ownedPetsData = new List<PetSaveData>();
            }
        }
        _ownedPetsData.RemoveAll(record => record == null);

        _activePetIds.Clear();
        string active = PrefsUtils.GetString(KeyActivePets, "");
        if (string.IsNullOrEmpty(active)) return;
        foreach (string piece in active.Split(','))
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                _activePetIds.Add(id);
    }

    public void Save()
    {
        PrefsUtils.SetString(KeyOwnedPets, JsonFields.ToJson(new SerializableList<PetSaveData>(_ownedPetsData)));
        PrefsUtils.SetString(KeyActivePets, string.Join(",", _activePetIds.Select(id => id.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>The stored pets whose kind is still in the table, in stored order.</summary>
    public List<Pet> LoadOwnedPets(PetDatabase database)
    {
        var pets = new List<Pet>();
        foreach (PetSaveData record in _ownedPetsData)
        {
            PetData? data = database.GetPetById(record.petId);
            if (data == null) continue;
            pets.Add(new Pet(data, record.instanceId, record.currentBoost, record.fuseLevel) { isActive = record.isActive });
        }
        return pets;
    }

    /// <summary>The owned pets named by the stored active ids, in stored order, each marked active.</summary>
    public List<Pet> LoadActivePets(List<Pet> ownedPets)
    {
        var active = new List<Pet>();
        foreach (int id in _activePetIds)
        {
            Pet? pet = ownedPets.Find(owned => owned.instanceId == id);
            if (pet == null) continue;
            pet.isActive = true;
            active.Add(pet);
        }
        return active;
    }

    public void SavePets(List<Pet> ownedPets, List<Pet> activePets)
    {
        _ownedPetsData = ownedPets.Select(pet => new PetSaveData(pet)).ToList();
        _activePetIds = activePets.Select(pet => pet.instanceId).ToList();
        Save();
    }

    public void ClearAllPets()
    {
        _ownedPetsData.Clear();
        _activePetIds.Clear();
        Save();
    }
}
