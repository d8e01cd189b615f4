using _Velocrant.Scripts;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Pets;

public sealed class PetProfileTests : GameplayTest
{
    [Fact]
    public void SavedPetsAreItemsJsonAndCommaJoinedIdsAndSurviveARestart()
    {
        PetData dog = Kind(7, 2.5f);
        var owned = new List<Pet> { new(dog, 1200, 2.5f, 0), new(dog, 3400, 10f / 3f, 1) };
        var profile = new PetProfile();
        profile.SavePets(owned, [owned[1], owned[0]]);

        Assert.Equal(
            "{\"items\":[{\"instanceId\":1200,\"petId\":7,\"currentBoost\":2.5,\"isActive\":false,\"fuseLevel\":0},"
            + "{\"instanceId\":3400,\"petId\":7,\"currentBoost\":3.3333333,\"isActive\":false,\"fuseLevel\":1}]}",
            Prefs.GetString("OwnedPets"));
        Assert.Equal("3400,1200", Prefs.GetString("ActivePets"));

        string folder = Prefs.Folder;
        Prefs.Save();
        Prefs.Reset();
        Prefs.Load(folder);
        var restarted = new PetProfile();
        var database = Database(dog);
        List<Pet> pets = restarted.LoadOwnedPets(database);
        Assert.Equal([(1200, 2.5f, 0), (3400, 10f / 3f, 1)], pets.Select(p => (p.instanceId, p.currentBoost, p.fuseLevel)));
        Assert.Equal([3400, 1200], restarted.LoadActivePets(pets).Select(p => p.instanceId));
        Assert.All(pets, p => Assert.True(p.isActive));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"items\":[{\"instanceId\":\"a\"}]}")]
    public void UnreadableOwnedPetsLoadAsNoneWithALoggedErrorAndStayStored(string stored)
    {
        Prefs.SetString("OwnedPets", stored);
        var profile = new PetProfile();
        Assert.False(profile.HasSavedData());
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.StartsWith("Lỗi khi load owned pets: "));
        Assert.Equal(stored, Prefs.GetString("OwnedPets"));
    }

    [Fact]
    public void ActiveIdsSkipPiecesThatAreNotNumbersAndIdsWithoutAPet()
    {
        Prefs.SetString("ActivePets", "12, 4000,x,55");
        var profile = new PetProfile();
        Assert.Equal([12, 4000, 55], profile._activePetIds);
        PetData cat = Kind(1, 1f);
        List<Pet> active = profile.LoadActivePets([new Pet(cat, 4000, 1f, 0), new Pet(cat, 12, 1f, 0)]);
        Assert.Equal([12, 4000], active.Select(p => p.instanceId));
    }

    [Fact]
    public void RecordsOfKindsNoLongerInTheTableAreDropped()
    {
        PetData kept = Kind(1, 1f);
        var profile = new PetProfile();
        profile.SavePets([new Pet(kept, 1001, 1f, 0), new Pet(Kind(2, 1f), 1002, 1f, 0)], []);
        Assert.Equal([1001], new PetProfile().LoadOwnedPets(Database(kept)).Select(p => p.instanceId));
    }

    [Fact]
    public void ClearAllPetsStoresAnEmptyList()
    {
        var profile = new PetProfile();
        profile.SavePets([new Pet(Kind(1, 1f), 1001, 1f, 0)], []);
        profile.ClearAllPets();
        Assert.Equal("{\"items\":[]}", Prefs.GetString("OwnedPets"));
        Assert.Equal("", Prefs.GetString("ActivePets"));
    }

    private static PetData Kind(int id, float boost)
    {
        PetData data = DataAsset.CreateInstance<PetData>();
        data.petId = id;
        data.baseBoost = boost;
        data.rarity = PetRarity.Common;
        return data;
    }

    private static PetDatabase Database(params PetData[] kinds)
    {
        PetDatabase database = DataAsset.CreateInstance<PetDatabase>();
        database.allPets.AddRange(kinds);
        return database;
    }
}
