using Velocrant.App;

namespace Velocrant.Smoke.Tests;

/// <summary>Base of the tests that draw in a real window over the lit test scene and keep their shots in a temporary folder.</summary>
public abstract class WindowSceneTest : IDisposable
{
    protected WindowSceneTest(string folderPrefix) => Folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;

    protected string Folder { get; }

    /// <summary>A fresh world in an open window, with the test scene built.</summary>
    protected static void OpenOverTestScene(string title)
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        Assert.True(WindowHost.Open(title, out string error), error);
        EngineLoop.Headless = false;
        TestScene.Build();
    }

    public void Dispose()
    {
        EngineLoop.Headless = true;
        WindowHost.Close();
        EngineLoop.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
