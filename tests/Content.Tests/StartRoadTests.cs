
namespace Velocrant.Content.Tests;

public sealed class StartRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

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
        Prefs.Load(_stage.Folder);
        Assert.Equal(7, Prefs.GetInt("coins"));
        Debug.CloseLogFile();
        Assert.Contains("hello from the road", File.ReadAllText(Path.Combine(_stage.Folder, EngineHost.LogFileName)));
    }
}
