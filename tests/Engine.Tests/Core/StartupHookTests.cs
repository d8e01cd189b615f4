namespace Velocrant.Engine.Tests.Core;

public sealed class StartupHookTests : EngineTest
{
    private static readonly List<string> Calls = new();

    [RunAtStartup(StartupMoment.BeforeFirstScene)]
    private static void Before() => Calls.Add($"before, scene {Scenes.activeScene.buildIndex}");

    [RunAtStartup]
    private static void After() => Calls.Add($"after, scene {Scenes.activeScene.name}");

    [RunAtStartup]
    private static void WithParameter(int _) => Calls.Add("never");

    [Fact]
    public void Hooks_run_once_around_the_first_scene_and_malformed_ones_are_reported()
    {
        using var folder = new TempFolder();
        Calls.Clear();
        try
        {
            EngineHost.Boot(typeof(StartupHookTests).Assembly, folder.Path);
            Assert.Equal(["before, scene -1"], Calls);

            Scenes.Register(0, "First", () => new GameObject("a"));
            Scenes.Register(1, "Second", () => new GameObject("b"));
            Scenes.LoadScene(0);
            EngineLoop.RunFrames(1);
            Scenes.LoadScene(1);
            EngineLoop.RunFrames(1);

            Assert.Equal(["before, scene -1", "after, scene First"], Calls);
            Assert.Contains(Errors, e => e.Contains("WithParameter"));
        }
        finally
        {
            Debug.CloseLogFile();
            Prefs.Reset();
        }
    }
}
