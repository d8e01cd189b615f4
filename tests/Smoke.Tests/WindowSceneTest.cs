using Velocrant.App;

namespace Velocrant.Smoke.Tests;

/// <summary>Base of the tests that draw in a real window over the lit test scene and keep their shots in a temporary folder.</summary>
public abstract class WindowSceneTest : IDisposable
{
    private readonly TempFolder _folder = new();

    protected string Folder => _folder.Path;

    /// <summary>A fresh world in an open window, with the test scene built.</summary>
    protected static void OpenOverTestScene(string title)
    {
        OpenWindow(title);
        TestScene.Build();
    }

    /// <summary>A fresh, empty world in an open window.</summary>
    protected static void OpenWindow(string title)
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        Assert.True(WindowHost.Open(title, out string error), error);
        EngineLoop.Headless = false;
    }

    /// <summary>Draws <paramref name="frames"/> frames and reads back the last one as saved to <paramref name="file"/> in the folder.</summary>
    protected Texture2D Shot(string file, int frames)
    {
        string shot = Path.Combine(Folder, file);
        for (int i = 0; i < frames; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        ScreenCapture.CaptureScreenshot(shot);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        return image;
    }

    public void Dispose()
    {
        EngineLoop.Headless = true;
        WindowHost.Close();
        EngineLoop.Reset();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
