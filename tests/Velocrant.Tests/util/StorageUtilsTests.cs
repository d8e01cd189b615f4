using Quorvanta;

namespace Velocrant.Tests.Util;

public sealed class StorageUtilsTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly string _savedDataPath = Application.persistentDataPath;
    private readonly LogCapture _log = new();

    private IReadOnlyList<string> Infos => _log.Messages;

    private IReadOnlyList<string> Errors => _log.Errors;

    public void Dispose()
    {
        _log.Dispose();
        Application.persistentDataPath = _savedDataPath;
        _root.Dispose();
    }

    [Fact]
    public void ClearingDeletesFoldersThenFilesAndKeepsTheFolder()
    {
        string data = Path.Combine(_root.Path, "data");
        Directory.CreateDirectory(Path.Combine(data, "saves", "deep"));
        File.WriteAllText(Path.Combine(data, "saves", "deep", "slot.bin"), "x");
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{}");
        Application.persistentDataPath = data;

        StorageUtils.ClearPersistentDataPath();

        Assert.True(Directory.Exists(data));
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
        Assert.Equal(["Clear persistent: " + Path.Combine(data, "saves"), "Clear persistent: " + Path.Combine(data, "prefs.json")],
            Infos);
    }

    [Fact]
    public void ALinkedFolderIsUnlinkedNotEmptied()
    {
        string data = Path.Combine(_root.Path, "data");
        string outside = Path.Combine(_root.Path, "outside");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "x");
        Directory.CreateSymbolicLink(Path.Combine(data, "link"), outside);

        StorageUtils.Clear(data);

        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
        Assert.True(File.Exists(Path.Combine(outside, "keep.txt")));
    }

    [Fact]
    public void AMissingFolderIsNothingToClear()
    {
        StorageUtils.Clear(Path.Combine(_root.Path, "never-made"));
        Assert.Empty(Errors);
        Assert.False(Directory.Exists(Path.Combine(_root.Path, "never-made")));
    }

    public static TheoryData<string> Refused => new()
    {
        "",
        "   ",
        Path.GetPathRoot(Path.GetTempPath())!,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + Path.DirectorySeparatorChar,
        Path.GetDirectoryName(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))!,
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void RootsAndTheHomeFolderAreRefused(string path)
    {
        var watcher = new FolderSnapshot(path);
        StorageUtils.Clear(path);
        Assert.Single(Errors);
        Assert.Contains("Clear persistent refused", Errors[0]);
        Assert.Empty(Infos);
        watcher.AssertUnchanged();
    }

    /// <summary>Remembers what a folder holds so a test can tell that nothing in it went.</summary>
    private sealed class FolderSnapshot(string path)
    {
        private readonly string[] _entries = Directory.Exists(path) ? Directory.GetFileSystemEntries(path) : [];

        public void AssertUnchanged()
        {
            foreach (string entry in _entries) Assert.True(Path.Exists(entry), $"{entry} is gone");
        }
    }
}
