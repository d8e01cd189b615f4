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
    [InlineData("{\"items\":[{\"instanceId\":1200,\"petId\":7,\"curr")]
    [InlineData("[1,2]")]
    public void AnUnreadableTextLoadsNoPetsAndIsKeptAsideBeforeAnythingIsSavedOverIt(string stored)
    {
        Prefs.SetString("OwnedPets", stored);
        var profile = new PetProfile();
        Assert.False(profile.HasSavedData());
        string error = Assert.Single(Log.Lines, l => l.Type == LogType.Error).Message;
        Assert.StartsWith("Lỗi khi load owned pets: ", error);
        Assert.Contains("\"OwnedPets.unreadable\"", error);

        profile.SavePets([], []);
        Assert.Equal(stored, Prefs.GetString("OwnedPets.unreadable"));

        // A second unreadable text later does not push the first one out.
        Prefs.SetString("OwnedPets", "{again");
        _ = new PetProfile();
        Assert.Equal(stored, Prefs.GetString("OwnedPets.unreadable"));
        Assert.Equal("{again", Prefs.GetString("OwnedPets.unreadable-2"));
    }

    [Fact]
    public void EachBadRecordCostsOnlyItselfAndIsWrittenBackAsStored()
    {
        PetData dog = Kind(7, 2.5f);
        string good = "{\"instanceId\":1200,\"petId\":7,\"currentBoost\":2.5,\"isActive\":false,\"fuseLevel\":0}";
        string badField = "{\"instanceId\":\"a\",\"petId\":7}";
        string notFinite = "{\"instanceId\":1300,\"petId\":7,\"currentBoost\":\"NaN\",\"isActive\":false,\"fuseLevel\":0}";
        string unknownKind = "{\"instanceId\":1400,\"petId\":99,\"currentBoost\":1.5,\"isActive\":false,\"fuseLevel\":2}";
        Prefs.SetString("OwnedPets", $"{{\"items\":[{badField},{good},{notFinite},{unknownKind}]}}");

        var profile = new PetProfile();
        List<Pet> pets = profile.LoadOwnedPets(Database(dog));
        Assert.Equal([1200], pets.Select(p => p.instanceId));
        List<string> errors = Log.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message).ToList();
        Assert.Equal(3, errors.Count);
        Assert.Contains(badField, errors[0]);
        Assert.Contains("the boost NaN is not a finite number", errors[1]);
        Assert.Contains("(99)", errors[2]);

        pets.Add(new Pet(dog, 1500, 2.5f, 0));
        profile.SavePets(pets, []);

        string saved = Prefs.GetString("OwnedPets");
        Assert.Equal(5, System.Text.Json.JsonDocument.Parse(saved).RootElement.GetProperty("items").GetArrayLength());
        foreach (string record in new[] { good, badField, notFinite, unknownKind }) Assert.Contains(record, saved);
        Assert.Equal([1200, 1500], new PetProfile().LoadOwnedPets(Database(dog)).Select(p => p.instanceId));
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

    [Theory]
    [InlineData("1000,1000,1000,1000,1000", new[] { 1000 })]
    [InlineData("1003,1001,1003,1002,1004,1005", new[] { 1003, 1001, 1002 })]
    public void AtMostTheLimitOfActivePetsLoadsEachIdOnce(string stored, int[] expected)
    {
        PetData cat = Kind(1, 1f);
        List<Pet> owned = Enumerable.Range(1000, 50).Select(id => new Pet(cat, id, 11f, 0) { isActive = true }).ToList();
        Prefs.SetString("ActivePets", stored);

        List<Pet> active = new PetProfile().LoadActivePets(owned, 3);

        Assert.Equal(expected, active.Select(p => p.instanceId));
        Assert.Equal(expected.Order(), owned.Where(p => p.isActive).Select(p => p.instanceId));
        Assert.True(Log.Lines.Count(l => l.Type == LogType.Error) <= 1);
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
