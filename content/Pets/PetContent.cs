using _Velocrant.Scripts;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Pets;

/// <summary>The pet table as the editor would have made it: pet kinds with their models and icons, the eggs, and the cage.</summary>
public sealed class PetContent
{
    public const string DatabasePath = "Data/PetDatabase";

    private PetContent(PetTable table, PetDatabase database, GameObject cage)
    {
        Table = table;
        Database = database;
        Cage = cage;
    }

    public PetTable Table { get; }

    public PetDatabase Database { get; }

    public GameObject Cage { get; }

    /// <summary>The database leaves its fuse rates empty: the manager fills in its own on start.</summary>
    public static PetContent Build()
    {
        PetTable table = ContentTables.Load<PetTable>("pets.json");
        PetDatabase database = DataAsset.CreateInstance<PetDatabase>();
        database.name = "PetDatabase";
        Resources.Register(DatabasePath, database);
        foreach (PetEggRow egg in table.Eggs)
        {
            var config = new EggConfig { eggType = egg.EggType, eggIcon = PetModels.Icon(egg.Color, PetRarity.Common) };
            foreach (PetRow row in egg.Pets)
            {
                PetData data = DataAsset.CreateInstance<PetData>();
                data.name = "Pet" + row.Id;
                data.petId = row.Id;
                data.rarity = row.Rarity;
                data.eggType = egg.EggType;
                data.baseBoost = row.Boost;
                data.icon = PetModels.Icon(row.Color, row.Rarity);
                data.petPrefab = PetModels.Pet(row, table.PetSize);
                database.allPets.Add(data);
                config.petDropRates.Add(new PetDropRate { petData = data, dropRate = row.DropRate });
            }
            database.eggConfigs.Add(config);
        }
        return new PetContent(table, database, PetModels.Cage(table.PetSize));
    }

    public static EggGateData Offer(PetEggRow egg) => new()
    {
        eggType = egg.EggType,
        currencyType = egg.Currency,
        Cost = egg.Cost,
        PerAds = Math.Max(1, egg.PerAds),
    };
}
