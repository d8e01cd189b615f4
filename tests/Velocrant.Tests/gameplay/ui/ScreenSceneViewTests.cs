namespace Velocrant.Tests.Gameplay.Ui;

public sealed class ScreenSceneViewTests : GameplayTest
{
    private readonly string _workingFolder = Environment.CurrentDirectory;
    private readonly TempFolder _folder = new();

    public ScreenSceneViewTests() => Environment.CurrentDirectory = _folder.Path;

    public override void Dispose()
    {
        Environment.CurrentDirectory = _workingFolder;
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Each_child_is_shot_alone_into_the_screenshots_folder_and_no_name_leads_out_of_it()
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

        string shots = _folder.File(Path.Combine("Assets", "Screenshots"));
        Assert.Equal(["Crate.png", "Escape.png", "Rooted.png"], Directory.GetFiles(shots).Select(Path.GetFileName).Order());
        Assert.Single(Directory.GetDirectories(_folder.Path));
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
