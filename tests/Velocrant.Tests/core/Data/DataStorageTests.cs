using Core.Data;

namespace Velocrant.Tests.Core.Data;

public sealed class DataStorageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public static TheoryData<string> Serializers => new() { "json", "binary" };

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private IReadOnlyList<string> Errors => _log.Errors;

    private string FilePath => Path.Combine(_folder.Path, "tree.dat");

    [Theory]
    [MemberData(nameof(Serializers))]
    public void AStorageWithoutAFileStartsEmptyAndCreatesNoFileUntilSaved(string kind)
    {
        var storage = new PersistentDataStorage(FilePath, Make(kind));
        Assert.Empty(storage.Data);
        Assert.False(File.Exists(FilePath));

        storage.Save();
        Assert.True(File.Exists(FilePath));
        Assert.Empty(new PersistentDataStorage(FilePath, Make(kind)).Data);
        Assert.Empty(Errors);
    }

    [Theory]
    [MemberData(nameof(Serializers))]
    public void ATreeComesBackWithItsStructureKeysAndValueKinds(string kind)
    {
        var storage = new PersistentDataStorage(FilePath, Make(kind));
        storage.Set("int", 7);
        storage.Set("long", 7L);
        storage.Set("double", 7.0);
        storage.Set("float", 0.1f);
        storage.Set("decimal", 1.25m);
        storage.Set("byte", (byte)200);
        storage.Set("char", 'x');
        storage.Set("bool", true);
        storage.Set("text", "Ann \"quoted\"");
        storage.Set("nothing", null);
        storage.Set("nan", double.NaN);
        PersistentData child = storage.Data.GetOrCreate<PersistentData>("a1b2c3d4");
        child.GetOrCreate<PersistentData>("e5f6a7b8").Set("Value", int.MinValue);
        storage.Save();

        PersistentData loaded = new PersistentDataStorage(FilePath, Make(kind)).Data;

        Assert.Equal(storage.Data.Select(p => p.Key), loaded.Select(p => p.Key));
        foreach (string key in new[] { "int", "long", "double", "float", "decimal", "byte", "char", "bool", "text", "nan" })
        {
            loaded.TryGetValue(key, out object? value);
            storage.Data.TryGetValue(key, out object? original);
            Assert.Equal(original, value);
            Assert.Equal(original!.GetType(), value!.GetType());
        }
        Assert.True(loaded.ContainsKey("nothing"));
        Assert.Null(loaded.Get<object?>("nothing", "x"));
        Assert.Equal(int.MinValue, loaded.GetData("a1b2c3d4").GetData("e5f6a7b8").Get("Value", 0));
        Assert.IsType<int>(loaded.GetData("a1b2c3d4").GetData("e5f6a7b8").Get<object>("Value", 0));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AJsonFileWithAForeignTypeNameLoadsWithoutBuildingIt()
    {
        Probe.Built = 0;
        string probe = typeof(Probe).FullName!;
        File.WriteAllText(FilePath, $$"""
            {
              "$type": "Core.Data.PersistentData",
              "data": {
                "kept": { "$type": "System.Int32", "$value": 3 },
                "foreign": { "$type": "{{probe}}", "$value": 1, "Name": "x" },
                "nested": { "$type": "{{probe}}", "data": {} },
                "file": { "$type": "System.IO.FileInfo", "$value": "/etc/passwd" },
                "bare": 12,
                "fraction": 1.5
              }
            }
            """);

        var storage = new PersistentDataStorage(FilePath, new JsonSerializer());

        Assert.Equal(0, Probe.Built);
        Assert.Equal(["kept", "bare", "fraction"], storage.Data.Select(p => p.Key));
        Assert.IsType<long>(storage.Data.Get<object>("bare", 0));
        Assert.IsType<double>(storage.Data.Get<object>("fraction", 0));
        Assert.Equal(3, Errors.Count);
        Assert.Contains(Errors, e => e.Contains(probe) && e.Contains("/foreign"));
        Assert.Contains(Errors, e => e.Contains("System.IO.FileInfo"));
    }

    [Fact]
    public void ABinaryFileNamingAForeignTypeIsRefusedWhole()
    {
        Probe.Built = 0;
        var tree = new PersistentData();
        tree.Set("kept", 3);
        tree.Set("foreign", new Probe());
        Probe.Built = 0;
        using (FileStream file = File.Create(FilePath)) TaggedBinaryFormat.Serialize(tree, file);

        var storage = new PersistentDataStorage(FilePath, new BinarySerializer());

        Assert.Equal(0, Probe.Built);
        Assert.Empty(storage.Data);
        Assert.StartsWith($"[DataStorage] Exception deserialize {FilePath} as Core.Data.PersistentData: ", Assert.Single(Errors));
    }

    [Theory]
    [MemberData(nameof(Serializers))]
    public void AnUnreadableFileIsLoggedAndGivesAnEmptyTree(string kind)
    {
        File.WriteAllText(FilePath, "{ not json or binary");
        var storage = new PersistentDataStorage(FilePath, Make(kind));
        Assert.Empty(storage.Data);
        Assert.StartsWith($"[DataStorage] Exception deserialize {FilePath} as Core.Data.PersistentData: ", Assert.Single(Errors));
        Assert.Equal("{ not json or binary", File.ReadAllText(FilePath));
    }

    [Theory]
    [MemberData(nameof(Serializers))]
    public void AValueAFileCannotHoldFailsTheSaveAndKeepsTheOldFile(string kind)
    {
        var storage = new PersistentDataStorage(FilePath, Make(kind));
        storage.Set("coins", 5);
        storage.Save();
        byte[] before = File.ReadAllBytes(FilePath);

        storage.Data.GetOrCreate<PersistentData>("child").Set("where", Vector3.one);
        storage.Save();

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        string error = Assert.Single(Errors);
        Assert.StartsWith($"[DataStorage] Exception serialize {FilePath} as Core.Data.PersistentData: ", error);
        Assert.Contains("child/where", error);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void SavingNullThrowsAndNothingElseDoes()
    {
        var storage = new PersistentDataStorage(FilePath, new BinarySerializer());
        var error = Assert.Throws<ArgumentNullException>(() => storage.Save((PersistentData)null!));
        Assert.Equal("Cannot save NULL to " + FilePath, error.Message);

        var replacement = new PersistentData();
        replacement.Set("k", 1);
        storage.Save(replacement);
        Assert.Same(replacement, storage.Data);
        Assert.Equal(1, new PersistentDataStorage(FilePath, new BinarySerializer()).Get("k", 0));

        storage.Save(Path.Combine(_folder.Path, "missing-folder", "x.dat"));
        Assert.Single(Errors);
    }

    [Fact]
    public void TheRootNodeHoldsTheStoredKeys()
    {
        var storage = new PersistentDataStorage(FilePath, new JsonSerializer());
        var target = new Flag("ignored");
        storage.Store(target);
        storage.Data.GetOrCreate<PersistentData>("node");

        Assert.True(storage.HasData("On"));
        Assert.True(storage.Get("On", false));
        Assert.NotNull(storage.GetData("node"));
        Assert.Null(storage.GetData("On"));
        Assert.Null(storage.GetData("absent"));
        Assert.True(storage.RemoveData("On"));
        Assert.False(storage.HasData("On"));

        storage.Set("On", 0);
        storage.Load(target);
        Assert.False(target.On);
    }

    [Fact]
    public void ClearAndDeleteTouchOnlyWhatTheySay()
    {
        var storage = new PersistentDataStorage(FilePath, new JsonSerializer());
        storage.Set("k", 1);
        storage.Save();

        storage.Clear();
        Assert.Empty(storage.Data);
        Assert.Equal(1, new PersistentDataStorage(FilePath, new JsonSerializer()).Get("k", 0));

        storage.Set("k", 2);
        storage.Delete();
        Assert.False(File.Exists(FilePath));
        Assert.Equal(2, storage.Get("k", 0));
        storage.Delete();
    }

    [Fact]
    public void TheStoredFormsOfBoolsAndDatesAreNumbers()
    {
        var when = new DateTime(2024, 5, 6, 7, 8, 9);
        Assert.Equal(1, DataConverter.Serialize(true));
        Assert.Equal(0, DataConverter.Serialize(false));
        Assert.True(DataConverter.Deserialize(-3));
        Assert.False(DataConverter.Deserialize(0));
        Assert.Equal(when.Ticks, DataConverter.Serialize(when));
        Assert.Equal(when, DataConverter.Deserialize(when.Ticks));
    }

    private static ISerializer Make(string kind) => kind == "json" ? new JsonSerializer() : new BinarySerializer();

    [Serializable]
    public sealed class Probe
    {
        public static int Built;

        public string Name = "";

        public Probe() => Built++;
    }

    private sealed class Flag(string key) : IDataPersistent
    {
        public bool On { get; private set; } = true;

        public string Key => key;

        public void SavePersistentData(PersistentData data) => data.Set("On", On);

        public void LoadPersistentData(PersistentData data) => On = data.Get("On", On);
    }
}
