using Quorvanta;

namespace Velocrant.Tests.Core.Files;

public sealed class ImageSaverTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly string _savedDataPath = Application.persistentDataPath;
    private readonly LogCapture _log = new();

    public ImageSaverTests()
    {
        EngineLoop.Reset();
        Application.persistentDataPath = Path.Combine(_root.Path, "data");
    }

    private IReadOnlyList<string> Infos => _log.Messages;

    private IReadOnlyList<string> Errors => _log.Errors;

    public void Dispose()
    {
        _log.Dispose();
        Application.persistentDataPath = _savedDataPath;
        _root.Dispose();
    }

    [Fact]
    public void ATextureWrittenAsPngLoadsBackWithItsSizeAndPixels()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(0, 0, Color.red);
        texture.SetPixel(2, 1, Color.blue);
        texture.Apply();
        var saver = new ImageSaver("shots");

        ImageSaver.ImageWrapper written = saver.SaveTexture2D(texture, "one.png")!;
        Texture2D loaded = saver.LoadTexture2D("one.png")!;

        string path = Path.Combine(Application.persistentDataPath, "shots", "one.png");
        Assert.Equal(path, written.path);
        Assert.Same(texture, written.texture);
        Assert.Null(written.extra);
        Assert.Equal((3, 2), (loaded.width, loaded.height));
        Assert.Equal(Color.red, loaded.GetPixel(0, 0));
        Assert.Equal(Color.blue, loaded.GetPixel(2, 1));
        Assert.Equal(["Wrote texture to " + path, "Loaded texture bytes from " + path, "Loaded texture from bytes"], Infos);
    }

    [Fact]
    public void AMissingFileLoadsAsNothingAndLogsNothing()
    {
        Assert.Null(new ImageSaver(null).LoadTexture2D("none.png"));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(null, "../outside.png")]
    [InlineData(null, "/tmp/outside.png")]
    [InlineData("../elsewhere", "x.png")]
    public void NamesOutsideTheDataFolderAreRefused(string? folder, string name)
    {
        var saver = new ImageSaver(folder);
        var texture = new Texture2D(1, 1);
        Assert.Null(saver.SaveTexture2D(texture, name));
        Assert.Null(saver.LoadTexture2D(name));
        // Only images count: other stores of the engine may write their own files into the data folder meanwhile.
        Assert.Empty(Directory.EnumerateFiles(_root.Path, "*.png", SearchOption.AllDirectories));
        Assert.NotEmpty(Errors);
        Assert.DoesNotContain(Infos, i => i.StartsWith("Wrote texture to"));
    }

    [Fact]
    public void AFolderLinkedOutOfTheDataFolderIsRefused()
    {
        string outside = Directory.CreateDirectory(Path.Combine(_root.Path, "outside")).FullName;
        Directory.CreateDirectory(Application.persistentDataPath);
        Directory.CreateSymbolicLink(Path.Combine(Application.persistentDataPath, "shots"), outside);

        Assert.Null(new ImageSaver("shots").SaveTexture2D(new Texture2D(1, 1), "one.png"));
        Assert.Null(new ImageSaver(null).SaveTexture2D(new Texture2D(1, 1), "shots/two.png"));

        Assert.Empty(Directory.GetFileSystemEntries(outside));
        Assert.Equal(2, Errors.Count);
        Assert.All(Errors, e => Assert.Contains("leaves the folder", e));
    }

    [Fact]
    public void BytesThatAreNoImageLoadAsNothing()
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        File.WriteAllText(Path.Combine(Application.persistentDataPath, "bad.png"), "not a png");
        Assert.Null(new ImageSaver(null).LoadTexture2D("bad.png"));
        Assert.Single(Errors);
        Assert.DoesNotContain("Loaded texture from bytes", Infos);
    }
}
