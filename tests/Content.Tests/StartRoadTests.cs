
namespace Velocrant.Content.Tests;

public sealed class StartRoadTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("velocrant-road-").FullName;

    public StartRoadTests()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        EngineHost.Boot(typeof(GameScenes).Assembly, _dataFolder, seed: 1);
        GameScenes.Register();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Debug.CloseLogFile();
        Prefs.Reset();
        DataFolder.Remove(_dataFolder);
    }

    [Fact]
    public void Start_scene_opens_mode_selection_after_half_a_second()
    {
        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(2);
        Assert.Equal(GameScenes.Start, Scenes.activeScene.buildIndex);

        EngineLoop.RunFrames(40);
        Assert.Equal(GameScenes.ModeSelection, Scenes.activeScene.buildIndex);
    }

    [Fact]
    public void Quit_saves_prefs_and_keeps_the_log_in_the_data_folder()
    {
        Prefs.SetInt("coins", 7);
        Debug.Log("hello from the road");
        EngineLoop.SendQuit();

        Prefs.Reset();
        Prefs.Load(_dataFolder);
        Assert.Equal(7, Prefs.GetInt("coins"));
        Debug.CloseLogFile();
        Assert.Contains("hello from the road", File.ReadAllText(Path.Combine(_dataFolder, EngineHost.LogFileName)));
    }
}
