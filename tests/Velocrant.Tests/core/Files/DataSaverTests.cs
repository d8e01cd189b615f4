using Quorvanta;

namespace Velocrant.Tests.Core.Files;

public sealed class DataSaverTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly string _savedDataPath = Application.persistentDataPath;
    private readonly LogCapture _log = new();

    public DataSaverTests() => Application.persistentDataPath = Folder;

    private string Folder => Path.Combine(_root.Path, "data");

    private IReadOnlyList<string> Infos => _log.Messages;

    private IReadOnlyList<string> Errors => _log.Errors;

    public void Dispose()
    {
        _log.Dispose();
        Application.persistentDataPath = _savedDataPath;
        _root.Dispose();
    }

    [Theory]
    [InlineData(null, "gameData.dat")]
    [InlineData("   ", "gameData.dat")]
    [InlineData("save.json", "save.json")]
    [InlineData("slots/one.json", "slots/one.json")]
    [InlineData("slots/../two.json", "slots/../two.json")]
    public void DataPathsJoinTheDataFolderAndTheName(string? name, string expected)
    {
        Assert.Equal(DataSaver.GetDataFolder() + DataSaver.PathSeparator + expected, DataSaver.GetDataPath(name));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("slots/../../outside.json")]
    [InlineData("/tmp/outside.json")]
    [InlineData(".")]
    public void NamesThatLeaveTheDataFolderAreRefused(string name)
    {
        Assert.Null(DataSaver.GetDataPath(name));
        Assert.Contains(name, Assert.Single(Errors));
    }

    /// <summary>Links inside the data folder: "out" to a folder beside it, "secret" to a file there, "in" to a folder inside.</summary>
    private void MakeLinks()
    {
        string outside = Directory.CreateDirectory(Path.Combine(_root.Path, "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "secret.json"), "{}");
        Directory.CreateDirectory(Path.Combine(Folder, "slots"));
        Directory.CreateSymbolicLink(Path.Combine(Folder, "out"), outside);
        File.CreateSymbolicLink(Path.Combine(Folder, "secret"), Path.Combine(outside, "secret.json"));
        Directory.CreateSymbolicLink(Path.Combine(Folder, "in"), "slots");
        Directory.CreateSymbolicLink(Path.Combine(Folder, "slots", "up"), "../../outside");
    }

    [Theory]
    [InlineData("out/secret.json")]
    [InlineData("out/new.json")]
    [InlineData("secret")]
    [InlineData("in/up/secret.json")]
    [InlineData("in/../../outside/secret.json")]
    public void NamesThatLeadOutThroughALinkAreRefusedAndTouchNothing(string name)
    {
        MakeLinks();

        var saver = new DataSaver<Progress>(name);
        saver.SaveData(new Progress { level = 9 });

        Assert.Null(saver.FilePath);
        Assert.Null(saver.LoadData());
        Assert.Contains($"\"{name}\" leaves the folder", Errors[0]);
        Assert.Equal(["secret.json"], Directory.GetFiles(Path.Combine(_root.Path, "outside")).Select(Path.GetFileName));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(_root.Path, "outside", "secret.json")));
    }

    [Fact]
    public void ALinkThatStaysInsideTheDataFolderIsFollowed()
    {
        MakeLinks();

        new DataSaver<Progress>("in/one.json").SaveData(new Progress { level = 4 });

        Assert.Equal(4, new DataSaver<Progress>("slots/one.json").LoadData()!.level);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ANameHoldingANulIsRefusedWithAnError()
    {
        Assert.Null(DataSaver.GetDataPath("save\0.json"));
        Assert.Equal("[DataSaver] The file name \"save\\u0000.json\" holds a NUL character; it is refused.", Assert.Single(Errors));
        Assert.Null(new ImageSaver("shots\0").FolderPath);
    }

    [Fact]
    public void ARefusedSaverWritesNothingAnywhere()
    {
        var saver = new DataSaver<Progress>("../outside.json");
        saver.SaveData(new Progress());
        saver.BinarySerialize(new Progress());
        saver.JsonSerialize(new Progress());
        saver.RemoveData();

        Assert.Null(saver.LoadData());
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(_root.Path, "*", SearchOption.AllDirectories), File.Exists);
        Assert.DoesNotContain(Infos, i => i.StartsWith("Data saved at"));
        // Only the saver's own: a worker left running by an earlier test may log into the same capture.
        Assert.Equal(5, Errors.Count(e => e.StartsWith("[DataSaver]")));
    }

    [Fact]
    public void ATypeWithoutTheSerialisableMarkIsRefusedAtConstruction()
    {
        var error = Assert.Throws<ArgumentException>(() => new DataSaver<Unmarked>("x.json"));
        Assert.Equal("Data type class must be Serializable.", error.Message);
    }

    [Fact]
    public void LoadingBeforeAnySaveGivesNothing()
    {
        Assert.Null(new DataSaver<Progress>("progress.json").LoadData());
        Assert.Equal(["No file to load data"], Infos);
        Assert.Null(new DataSaver<Progress>("progress.json").FSDeserialize());
        Assert.Null(new DataSaver<Progress>("progress.json").JsonDeserialize());
        Assert.Null(new DataSaver<Progress>("progress.json").BinaryDeserialize());
    }

    [Fact]
    public void SavedDataLoadsBackFromPrettyPrintedJson()
    {
        var saver = new DataSaver<Progress>("slots/progress.json");
        saver.SaveData(new Progress { level = 4, name = "Ann", scores = [1, 2] });
        string path = saver.FilePath!;

        Progress loaded = saver.LoadData()!;

        Assert.Equal((4, "Ann"), (loaded.level, loaded.name));
        Assert.Equal([1, 2], loaded.scores);
        Assert.Contains("\n", File.ReadAllText(path));
        Assert.Equal(["Data saved at " + path, "Data loaded from " + path], Infos);

        saver.RemoveData();
        Assert.False(File.Exists(path));
        Assert.Equal("Removed data at " + path, Infos[^1]);
    }

    [Fact]
    public void MembersMissingFromTheFileKeepTheirDefaults()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "partial.json"), """{ "level": 9 }""");
        Progress loaded = new DataSaver<Progress>("partial.json").FSDeserialize()!;
        Assert.Equal((9, "new"), (loaded.level, loaded.name));
    }

    [Fact]
    public void AFailedSaveKeepsTheFileAndDoesNotClaimSuccess()
    {
        var saver = new DataSaver<Looped>("looped.json");
        saver.SaveData(new Looped());
        string before = File.ReadAllText(saver.FilePath!);

        var looped = new Looped();
        looped.next = looped;
        saver.SaveData(looped);

        Assert.Equal(before, File.ReadAllText(saver.FilePath!));
        Assert.Single(Infos, i => i.StartsWith("Data saved at"));
        Assert.Single(Errors);
    }

    [Fact]
    public void ACorruptFileIsLoggedAndGivesTheDefault()
    {
        var saver = new DataSaver<Progress>("corrupt.json");
        Directory.CreateDirectory(Folder);
        File.WriteAllText(saver.FilePath!, "{ level: ");

        Assert.Null(saver.LoadData());
        Assert.Null(saver.JsonDeserialize());
        Assert.Null(saver.BinaryDeserialize());
        Assert.Equal(3, Errors.Count);
        Assert.DoesNotContain(Infos, i => i.StartsWith("Data loaded from"));
    }

    [Fact]
    public void TheEngineJsonAndBinaryFormsRoundTrip()
    {
        Directory.CreateDirectory(Folder);
        var saver = new DataSaver<Progress>("forms.dat");
        var progress = new Progress { level = 2, name = "Bo", scores = [5] };

        saver.JsonSerialize(progress);
        Assert.DoesNotContain("\n", File.ReadAllText(saver.FilePath!));
        Progress fromJson = saver.JsonDeserialize()!;
        saver.BinarySerialize(progress);
        Progress fromBinary = saver.BinaryDeserialize()!;

        Assert.Equal((2, "Bo", 5), (fromJson.level, fromJson.name, Assert.Single(fromJson.scores)));
        Assert.Equal((2, "Bo", 5), (fromBinary.level, fromBinary.name, Assert.Single(fromBinary.scores)));
    }

    [Fact]
    public void ADataObjectHandsOutOnlyValuesOfTheAskedType()
    {
        var bag = new DataObject();
        bag.SetObject("coins", 5);
        bag.SetObject("coins", 6);
        bag.SetObject("name", "Ann");
        Assert.Equal(6, bag.GetObject("coins", 0));
        Assert.Equal(-1L, bag.GetObject("coins", -1L));
        Assert.Equal("none", bag.GetObject("missing", "none"));
        Assert.Equal("Ann", bag.GetObject<string>("name", ""));
    }

    [Serializable]
    public sealed class Progress
    {
        public int level = 1;
        public string name = "new";
        public List<int> scores = [];
    }

    [Serializable]
    public sealed class Looped
    {
        public Looped? next;
    }

    public sealed class Unmarked;
}
