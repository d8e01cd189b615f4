using _Velocrant.Scripts;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Pets;

public sealed class PetManagerTests : GameplayTest
{
    /// <summary>The r the next draw will give, leaving the generator where it was.</summary>
    private static float NextDraw()
    {
        RandomState state = Random.state;
        float r = Random.Range(0f, 100f);
        Random.state = state;
        return r;
    }

    [Fact]
    public void OpenEggTakesTheFirstEntryWhoseRunningSumReachesTheDraw()
    {
        Random.InitState(5);
        float r = NextDraw();
        PetData low = PetStage.Kind(1, PetRarity.Common, 1f), hit = PetStage.Kind(2, PetRarity.Rare, 2f), after = PetStage.Kind(3, PetRarity.Epic, 3f);
        var stage = new PetStage(Egg(EggType.Egg1, (low, r / 2f), (hit, r / 2f), (after, 100f)));
        stage.Load();

        Pet? pet = stage.Manager.OpenEgg(EggType.Egg1);

        Assert.Same(hit, pet!.petData);
        Assert.Equal((2f, false, 0), (pet.currentBoost, pet.isActive, pet.fuseLevel));
        Assert.Same(pet, Assert.Single(stage.Manager.ownedPets));
        Assert.Contains("\"petId\":2", Prefs.GetString("OwnedPets"));
    }

    [Fact]
    public void ADrawPastEveryRateGivesTheFirstKindAndAnEmptyListOrMissingEggGivesNothing()
    {
        Random.InitState(9);
        float r = NextDraw();
        PetData first = PetStage.Kind(1, PetRarity.Common, 1f), second = PetStage.Kind(2, PetRarity.Rare, 2f);
        PetDatabase database = Egg(EggType.Egg1, (first, r * 0.4f), (second, r * 0.5f));
        database.eggConfigs.Add(new EggConfig { eggType = EggType.Egg2 });
        var stage = new PetStage(database);
        stage.Load();

        Assert.Same(first, stage.Manager.OpenEgg(EggType.Egg1)!.petData);
        Assert.Null(stage.Manager.OpenEgg(EggType.Egg2));
        Assert.Null(stage.Manager.OpenEgg(EggType.Egg4));
        Assert.Single(stage.Manager.ownedPets);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message == "Không tìm thấy config cho egg type: Egg4");
    }

    [Fact]
    public void NewPetsGetAnIdNoOwnedPetHolds()
    {
        var stage = new PetStage();
        stage.Load();
        PetData kind = stage.Database.allPets[0];
        for (int id = Pet.MinInstanceId; id < Pet.MaxInstanceId; id++) stage.Manager.ownedPets.Add(new Pet(kind, id, 1f, 0));

        Assert.Equal(Pet.MaxInstanceId, stage.Manager.OpenEgg(EggType.Egg1)!.instanceId);
    }

    [Fact]
    public void AtMostThreePetsAreActiveEachSpawnedAtItsOffsetAndFollowingItsPoint()
    {
        var stage = new PetStage();
        stage.Load();
        PetManager manager = stage.Manager;
        List<Pet> pets = Enumerable.Range(0, 4).Select(_ => manager.OpenEgg(EggType.Egg1)!).ToList();
        PlayerView view = stage.Player.View!;
        Vector3 origin = view.transform.position;

        Assert.All(pets.Take(3), pet => Assert.True(manager.ActivatePet(pet)));
        Assert.False(manager.ActivatePet(pets[3]));
        Assert.False(manager.ActivatePet(pets[0]));

        Assert.False(pets[3].isActive);
        for (int i = 0; i < 3; i++)
        {
            GameObject spawned = manager.spawnedPets[pets[i].instanceId];
            Assert.Equal(origin + manager.petPositions[i], spawned.transform.position);
            Assert.Equal(Vector3.one * 15f, spawned.transform.localScale);
            Assert.Same(manager.petSpawnParent, spawned.transform.parent);
            // The fixture's player has two follow points: the third pet has none and stays put.
            Assert.Same(view.GetPointFollow(i), spawned.GetComponent<PetMovement>()!.player);
        }
        Assert.Equal([true, true, true], manager.pointsInUse);
        Assert.Equal(string.Join(",", pets.Take(3).Select(p => p.instanceId)), Prefs.GetString("ActivePets"));

        manager.DeactivatePet(pets[1]);
        Assert.Equal([true, false, true], manager.pointsInUse);
        Assert.True(manager.ActivatePet(pets[3]));
        Assert.Equal(1, manager.petToPointIndex[pets[3].instanceId]);
    }

    [Theory]
    [InlineData(new float[0], 1f)]
    [InlineData(new[] { 0.3f, 0.4f }, 1f)]
    [InlineData(new[] { 1.5f, 2f }, 3.5f)]
    public void TotalBoostIsTheActiveSumAndAtLeastOne(float[] boosts, float total)
    {
        var stage = new PetStage();
        stage.Load();
        PetData kind = stage.Database.allPets[0];
        foreach (float boost in boosts) stage.Manager.activePets.Add(new Pet(kind, 1000, boost, 0));
        Assert.Equal(total, stage.Manager.GetTotalBoost(), 5);
    }

    [Fact]
    public void EquipBestActivatesTheStrongestInOwnedOrderAndUnequipAllFreesEveryPoint()
    {
        var stage = new PetStage();
        stage.Load();
        PetData kind = stage.Database.allPets[0];
        List<Pet> pets = new[] { 1f, 5f, 3f, 5f, 2f }.Select((b, i) => new Pet(kind, 2000 + i, b, 0)).ToList();
        stage.Manager.ownedPets.AddRange(pets);

        stage.Manager.EquipBestPets();
        Assert.Equal([pets[1], pets[3], pets[2]], stage.Manager.activePets);

        stage.Manager.UnEquipAllPets();
        Assert.Empty(stage.Manager.activePets);
        Assert.Empty(stage.Manager.spawnedPets);
        Assert.Equal([false, false, false], stage.Manager.pointsInUse);
        Assert.All(pets, p => Assert.False(p.isActive));
        Assert.Equal("", Prefs.GetString("ActivePets"));
    }

    [Theory]
    [InlineData(1, 20f)]
    [InlineData(2, 40f)]
    [InlineData(3, 60f)]
    [InlineData(4, 80f)]
    [InlineData(5, 100f)]
    public void FusingSucceedsAtTheDefaultRateForTheCountWithFourThirdsOfTheFirstBoost(int count, float rate)
    {
        var stage = new PetStage();
        stage.Load();
        PetManager manager = stage.Manager;
        Assert.Equal(rate, stage.Database.GetFuseSuccessRate(count));
        PetData kind = stage.Database.allPets[2];
        List<Pet> pets = Enumerable.Range(0, count).Select(i => new Pet(kind, 3000 + i, i == 0 ? 3f : 6f, i == 0 ? 0 : 4)).ToList();
        manager.ownedPets.AddRange(pets);
        manager.ActivatePet(pets[^1]);

        // Seeds are tried until one draw lands at or below the rate and one above it (none above at 100).
        Pet? fused = null;
        for (int seed = 0; fused == null && seed < 200; seed++)
        {
            Random.InitState(seed);
            if (NextDraw() <= rate) fused = manager.FusePets(pets);
        }
        Assert.NotNull(fused);
        Assert.Equal((4f, 1, " +1", false), (fused!.currentBoost, fused.fuseLevel, fused.GetDisplayName(), fused.isActive));
        Assert.Same(fused, Assert.Single(manager.ownedPets));
        Assert.Empty(manager.activePets);
        Assert.Equal([false, false, false], manager.pointsInUse);
    }

    [Fact]
    public void AFailedFuseOrABadListKeepsEveryPet()
    {
        var stage = new PetStage();
        stage.Load();
        PetManager manager = stage.Manager;
        List<Pet> pets = Enumerable.Range(0, 6).Select(i => new Pet(stage.Database.allPets[0], 4000 + i, 1f, 0)).ToList();
        manager.ownedPets.AddRange(pets);

        int seed = 0;
        do Random.InitState(++seed);
        while (NextDraw() <= 20f);
        Assert.Null(manager.FusePets([pets[0]]));
        Assert.Null(manager.FusePets([]));
        Assert.Null(manager.FusePets(pets));
        Assert.Null(manager.FusePets([pets[0], new Pet(stage.Database.allPets[1], 4100, 1f, 0)]));

        Assert.Equal(pets, manager.ownedPets);
        Assert.Contains(Log.Lines, l => l.Message == "Fuse thất bại!");
        Assert.Contains(Log.Lines, l => l.Message == "Số lượng pet để fuse phải từ 1 đến 5!");
        Assert.Contains(Log.Lines, l => l.Message == "Chỉ có thể fuse những pet giống nhau!");
    }

    [Fact]
    public void TheWheelGivesTheFirstUncommonPetOfTheThirdEggAndNothingWhenItHasNone()
    {
        var stage = new PetStage();
        stage.Load();
        stage.Manager.FreePetWheel();
        Pet pet = Assert.Single(stage.Manager.ownedPets);
        Assert.Equal((12, false), (pet.petData.petId, pet.isActive));

        stage.Database.GetEggConfig(EggType.Egg3)!.petDropRates.RemoveAll(d => d.petData!.rarity == PetRarity.Uncommon);
        stage.Manager.FreePetWheel();
        Assert.Single(stage.Manager.ownedPets);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("Egg3"));
    }

    [Fact]
    public void RemoveRefusesANullOrUnownedPetAndDeactivatesAnActiveOne()
    {
        var stage = new PetStage();
        stage.Load();
        Pet pet = stage.Manager.OpenEgg(EggType.Egg1)!;
        stage.Manager.ActivatePet(pet);

        Assert.False(stage.Manager.RemovePet(null));
        Assert.False(stage.Manager.RemovePetById(1));
        Assert.True(stage.Manager.RemovePet(pet));
        Assert.False(stage.Manager.RemovePet(pet));
        Assert.Empty(stage.Manager.ownedPets);
        Assert.Empty(stage.Manager.activePets);
        Assert.Equal("{\"items\":[]}", Prefs.GetString("OwnedPets"));
    }

    [Fact]
    public void StoredPetsComeBackActiveAndSpawnedInTheNextGameScene()
    {
        var stage = new PetStage();
        stage.Load();
        List<Pet> pets = Enumerable.Range(0, 3).Select(_ => stage.Manager.OpenEgg(EggType.Egg1)!).ToList();
        stage.Manager.ActivatePet(pets[2]);
        stage.Manager.ActivatePet(pets[0]);
        EngineObject.Destroy(stage.Stage!.gameObject);
        EngineLoop.RunFrames(1);

        var next = new PetStage();
        Assert.Empty(next.Manager.ownedPets);
        next.Load();

        Assert.Equal(pets.Select(p => p.instanceId), next.Manager.ownedPets.Select(p => p.instanceId));
        Assert.Equal([pets[2].instanceId, pets[0].instanceId], next.Manager.activePets.Select(p => p.instanceId));
        Assert.Equal(2, next.Manager.spawnedPets.Count);
        Assert.Equal(2, next.Manager.petSpawnParent!.childCount);
    }

    [Fact]
    public void LosingFocusBeforeTheLoadKeepsTheStoredPetsAndAfterItStoresTheCurrentOnes()
    {
        var stage = new PetStage();
        stage.Load();
        stage.Manager.OpenEgg(EggType.Egg1);
        string stored = Prefs.GetString("OwnedPets");
        EngineObject.Destroy(stage.Stage!.gameObject);
        EngineLoop.RunFrames(1);

        var next = new PetStage();
        EngineLoop.SendFocus(false);
        EngineLoop.SendPause(true);
        Assert.Equal(stored, Prefs.GetString("OwnedPets"));

        next.Load();
        next.Manager.ownedPets.Clear();
        EngineLoop.SendPause(true);
        Assert.Equal("{\"items\":[]}", Prefs.GetString("OwnedPets"));
    }

    [Fact]
    public void FiftyStoredActiveIdsGiveThreeActivePetsAndTheirBoostOnly()
    {
        string records = string.Join(",", Enumerable.Range(1000, 50).Select(id =>
            $"{{\"instanceId\":{id},\"petId\":2,\"currentBoost\":1.1,\"isActive\":true,\"fuseLevel\":0}}"));
        Prefs.SetString("OwnedPets", $"{{\"items\":[{records}]}}");
        Prefs.SetString("ActivePets", "1007,1007,1007," + string.Join(",", Enumerable.Range(1000, 50)));
        var stage = new PetStage();

        stage.Load();

        Assert.Equal([1007, 1000, 1001], stage.Manager.activePets.Select(p => p.instanceId));
        Assert.Equal(3.3f, stage.Manager.GetTotalBoost(), 4);
        Assert.Equal(3, stage.Manager.spawnedPets.Count);
        Assert.Equal(50, stage.Manager.ownedPets.Count);
        Assert.Equal("47 more stored active pets than the 3 allowed; only the first 3 are active.",
            Assert.Single(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("active pets")).Message);
    }

    [Fact]
    public void AnUnreadablePetTextSurvivesTheFirstPauseAfterTheLoad()
    {
        const string cutShort = "{\"items\":[{\"instanceId\":1200,\"petId\":2,\"currentBoost\":2";
        Prefs.SetString("OwnedPets", cutShort);
        var stage = new PetStage();
        stage.Load();

        EngineLoop.SendFocus(false);
        EngineLoop.SendPause(true);

        Assert.Empty(stage.Manager.ownedPets);
        Assert.Equal(cutShort, Prefs.GetString("OwnedPets.unreadable"));
    }

    [Fact]
    public void WithoutATableNothingLoads()
    {
        var stage = new PetStage(build: false);
        stage.Fixture.StageTemplate.GetComponentInChildren<PetManager>(true)!.petDatabase = null;
        stage.Build();
        stage.Load();
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message == "Pet Database chưa được gán!");
        Assert.DoesNotContain(Log.Lines, l => l.Message == "Không có data pet để load");
    }

    private static PetDatabase Egg(EggType egg, params (PetData Kind, float Rate)[] drops)
    {
        PetDatabase database = DataAsset.CreateInstance<PetDatabase>();
        var config = new EggConfig { eggType = egg };
        foreach ((PetData kind, float rate) in drops)
        {
            database.allPets.Add(kind);
            config.petDropRates.Add(new PetDropRate { petData = kind, dropRate = rate });
        }
        database.eggConfigs.Add(config);
        return database;
    }
}
