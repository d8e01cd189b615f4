using System.Globalization;
using System.Text.Json;

/// <summary>
/// The pets' stored form: the owned pets as JSON and the active ids comma-joined, under keys shared by every
/// game mode. Reads the store when created. A record that cannot be read, or whose kind is not in the table, is kept
/// as it was stored and written back with every save, so it costs only itself; a text that cannot be read at all is
/// copied under its key plus <see cref="UnreadableSuffix"/> before anything is saved over it.
/// </summary>
public class PetProfile
{
    public const string UnreadableSuffix = ".unreadable";

    public List<PetSaveData> _ownedPetsData = new();
    public List<int> _activePetIds = new();
    public readonly string KeyOwnedPets = "OwnedPets";
    public readonly string KeyActivePets = "ActivePets";

    // Stored records the game cannot use now: unreadable ones as their JSON text, those of unknown kinds as read.
    private List<string> _unreadableRecords = new();
    private List<PetSaveData> _otherKinds = new();

    public PetProfile() => Load();

    public bool HasSavedData() => _ownedPetsData.Count > 0;

    public void Load()
    {
        _ownedPetsData = new List<PetSaveData>();
        _unreadableRecords = new List<string>();
        _otherKinds = new List<PetSaveData>();
        string owned = PrefsUtils.GetString(KeyOwnedPets, "");
        if (!string.IsNullOrEmpty(owned)) ReadRecords(owned);

        _activePetIds.Clear();
        string active = PrefsUtils.GetString(KeyActivePets, "");
        if (string.IsNullOrEmpty(active)) return;
        foreach (string piece in active.Split(','))
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                _activePetIds.Add(id);
    }

    public void Save()
    {
        IEnumerable<string> records = _ownedPetsData.Concat(_otherKinds).Select(record => JsonFields.ToJson(record)).Concat(_unreadableRecords);
        PrefsUtils.SetString(KeyOwnedPets, "{\"items\":[" + string.Join(",", records) + "]}");
        PrefsUtils.SetString(KeyActivePets, string.Join(",", _activePetIds.Select(id => id.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>The stored pets whose kind is still in the table, in stored order; the others stay stored.</summary>
    public List<Pet> LoadOwnedPets(PetDatabase database)
    {
        var pets = new List<Pet>();
        _otherKinds = new List<PetSaveData>();
        foreach (PetSaveData record in _ownedPetsData)
        {
            PetData? data = database.GetPetById(record.petId);
            if (data == null)
            {
                _otherKinds.Add(record);
                continue;
            }
            pets.Add(new Pet(data, record.instanceId, record.currentBoost, record.fuseLevel) { isActive = record.isActive });
        }
        if (_otherKinds.Count > 0)
            Debug.LogError($"Lỗi khi load owned pets: {_otherKinds.Count} stored pets are of kinds the table lacks ({string.Join(", ", _otherKinds.Select(r => r.petId).Distinct())}); they stay stored and are not loaded.");
        return pets;
    }

    /// <summary>
    /// The owned pets named by the stored active ids, in stored order, each once and at most
    /// <paramref name="limit"/> of them, marked active; every other owned pet is marked inactive.
    /// </summary>
    public List<Pet> LoadActivePets(List<Pet> ownedPets, int limit = int.MaxValue)
    {
        var active = new List<Pet>();
        int refused = 0;
        foreach (Pet pet in ownedPets) pet.isActive = false;
        foreach (int id in _activePetIds)
        {
            Pet? pet = ownedPets.Find(owned => owned.instanceId == id);
            if (pet == null || active.Contains(pet)) continue;
            if (active.Count >= limit)
            {
                refused++;
                continue;
            }
            pet.isActive = true;
            active.Add(pet);
        }
        if (refused > 0) Debug.LogError($"{refused} more stored active pets than the {limit} allowed; only the first {limit} are active.");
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
        _otherKinds.Clear();
        _unreadableRecords.Clear();
        _activePetIds.Clear();
        Save();
    }

    /// <summary>Reads record by record; a text that is not an items list is copied aside whole.</summary>
    private void ReadRecords(string owned)
    {
        List<string> items;
        try
        {
            using JsonDocument document = JsonDocument.Parse(owned);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("items", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
                throw new JsonException("the text is not an object with an items list");
            items = list.EnumerateArray().Where(item => item.ValueKind != JsonValueKind.Null).Select(item => item.GetRawText()).ToList();
        }
        catch (JsonException e)
        {
            string aside = SetAside(owned);
            Debug.LogError($"Lỗi khi load owned pets: {e.Message}; the stored text is kept under \"{aside}\" and no pets are loaded.");
            return;
        }
        foreach (string item in items)
        {
            string? problem = ReadRecord(item, out PetSaveData? record);
            if (record is not null)
            {
                _ownedPetsData.Add(record);
                continue;
            }
            _unreadableRecords.Add(item);
            Debug.LogError($"Lỗi khi load owned pets: the record {Debug.Shorten(item)} cannot be read ({problem}); it stays stored and is not loaded.");
        }
    }

    private static string? ReadRecord(string item, out PetSaveData? record)
    {
        record = null;
        try
        {
            PetSaveData? read = JsonFields.FromJson<PetSaveData>(item);
            if (read is null) return "it holds no record";
            if (!float.IsFinite(read.currentBoost)) return $"the boost {read.currentBoost.ToString(CultureInfo.InvariantCulture)} is not a finite number";
            record = read;
            return null;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException or ArgumentException)
        {
            return e.Message;
        }
    }

    /// <summary>Copies the text under the first free key of the form key + suffix (+ "-2", "-3", ...), unless one already holds it.</summary>
    private string SetAside(string text)
    {
        string key = KeyOwnedPets + UnreadableSuffix;
        for (int n = 2; PrefsUtils.HasKey(key) && PrefsUtils.GetString(key, "") != text; n++) key = $"{KeyOwnedPets}{UnreadableSuffix}-{n}";
        PrefsUtils.SetString(key, text);
        return key;
    }
}
