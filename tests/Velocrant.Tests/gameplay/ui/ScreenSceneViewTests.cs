namespace Velocrant.Tests.Gameplay.Ui;

public sealed class ScreenSceneViewTests : GameplayTest
{
    private readonly string _workingFolder = Environment.CurrentDirectory;
    private readonly string _folder = Directory.CreateTempSubdirectory("velocrant-shots-").FullName;

    public ScreenSceneViewTests() => Environment.CurrentDirectory = _folder;

    public override void Dispose()
    {
        Environment.CurrentDirectory = _workingFolder;
        Directory.Delete(_folder, true);
        base.Dispose();
    }

    [Fact]
    public void EachChildIsShotAloneIntoTheScreenshotsFolderAndNoNameLeadsOutOfIt()
    {
        Camera camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Color.red;
        var containers = new GameObject("Props");
        foreach (string name in new[] { "Crate", "../../Escape", "/tmp/Rooted" })
        {
            var child = new GameObject(name);
            child.transform.SetParent(containers.transform, false);
            child.SetActive(false);
        }
        ScreenSceneView view = new GameObject("Shots").AddComponent<ScreenSceneView>();
        view.Size = new Vector2Int(32, 16);
        view.Containers = containers;
        EngineLoop.RunFrames(1);

        view.TakeShot();

        string shots = Path.Combine(_folder, "Assets", "Screenshots");
        Assert.Equal(["Crate.png", "Escape.png", "Rooted.png"], Directory.GetFiles(shots).Select(Path.GetFileName).Order());
        Assert.Single(Directory.GetDirectories(_folder));
        Assert.All(containers.transform.Cast<Transform>(), c => Assert.False(c.gameObject.activeSelf));
        Assert.Null(camera.targetTexture);
        Assert.Equal(Color.red, camera.backgroundColor);

        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(Path.Combine(shots, "Crate.png"))));
        Assert.Equal((32, 16), (shot.width, shot.height));
        // Headless, nothing is drawn: the shot is the clear colour, transparent.
        Assert.Equal(0f, shot.GetPixel(5, 5).a);
    }
}
