using _Velocrant.Scripts;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Pets;

/// <summary>The stage fixture with a pet manager, its pets' parent and a pet camera under the locator's root, and a small pet table.</summary>
internal sealed class PetStage
{
    public PetStage(PetDatabase? database = null, bool build = true)
    {
        Database = database ?? Table();
        var fixture = new StageFixture();
        GameObject services = StageFixture.Child(fixture.StageTemplate, "Services");
        PetManager manager = services.AddComponent<PetManager>();
        manager.petDatabase = Database;
        manager.petSpawnParent = StageFixture.Child(fixture.StageTemplate, "Pets").transform;
        PetCameraController petCamera = services.AddComponent<PetCameraController>();
        GameObject lens = StageFixture.Child(fixture.StageTemplate, "PetCamera");
        petCamera.cameraUIPet = lens.AddComponent<Camera>();
        lens.SetActive(false);
        Fixture = fixture;
        if (build) Build();
    }

    public StageFixture Fixture { get; }

    public PetDatabase Database { get; }

    public GamePlayView? Stage { get; private set; }

    public PetManager Manager => PetManager.Instance!;

    public Player Player => Stage!.Data!.PlayerController!.Player;

    public void Build() => Stage = Fixture.Build();

    /// <summary>Plays past the manager's delayed load.</summary>
    public void Load() => EngineLoop.RunFrames(20);

    public static PetData Kind(int id, PetRarity rarity, float boost, EggType egg = EggType.Egg1, bool withModel = true)
    {
        PetData data = DataAsset.CreateInstance<PetData>();
        data.petId = id;
        data.rarity = rarity;
        data.baseBoost = boost;
        data.eggType = egg;
        if (withModel) data.petPrefab = GameObject.CreateTemplate("Pet" + id);
        return data;
    }

    /// <summary>One kind per rarity in Egg1 (ids 1-5, boosts 1-5, rates 50, 30, 12, 6, 2) and in Egg3 (ids 11-15).</summary>
    public static PetDatabase Table()
    {
        PetDatabase database = DataAsset.CreateInstance<PetDatabase>();
        float[] rates = [50, 30, 12, 6, 2];
        foreach ((EggType egg, int first) in new[] { (EggType.Egg1, 1), (EggType.Egg3, 11) })
        {
            var config = new EggConfig { eggType = egg };
            for (int i = 0; i < 5; i++)
            {
                PetData kind = Kind(first + i, (PetRarity)i, i + 1, egg);
                database.allPets.Add(kind);
                config.petDropRates.Add(new PetDropRate { petData = kind, dropRate = rates[i] });
            }
            database.eggConfigs.Add(config);
        }
        return database;
    }
}
