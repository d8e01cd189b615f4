using Velocrant.Content.Demos;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>The triggers demo played headless: keys raise the group members, the ball passes the post.</summary>
public sealed class TriggersDemoTests : IDisposable
{
    private const string Script = """
        5 key Alpha1 down
        6 key Alpha1 up
        8 key Alpha3 down
        9 key Alpha3 up
        11 key Alpha3 down
        12 key Alpha3 up
        30 key Alpha2 down
        31 key Alpha2 up
        """;

    private readonly TempFolder _data = new();
    private readonly LogCapture _log = new();

    public TriggersDemoTests()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        EngineHost.Boot(typeof(GameScenes).Assembly, _data.Path, seed: 1);
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        _log.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void TheSumSwitchesTheLampAndPassesFeedTheFormula()
    {
        Assert.True(DemoScenes.Register(TriggersDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        InputScript script = InputScript.Parse(Script, out List<string> problems);
        Assert.Empty(problems);
        script.Attach();

        EngineLoop.RunFrames(20);
        Assert.Equal("9", Label("Sum"));
        Assert.False(Lit);
        Assert.Equal("passes: 0", Label("Passes"));

        EngineLoop.RunFrames(180);
        script.Detach();
        Assert.Equal("10", Label("Sum"));
        Assert.True(Lit);
        Assert.Equal("passes: 2", Label("Passes"));
        Assert.Equal("2*level+max(bonus,1) = 22   (level 10, bonus 2)", Label("Formula"));
        Assert.Empty(_log.Errors);
    }

    private static bool Lit => GameObject.Find(TriggersDemo.CanvasPath + "/Lamp/Lit") is { activeSelf: true };

    private static string Label(string name) => GameObject.Find(TriggersDemo.CanvasPath + "/" + name)!.GetComponent<Text>()!.text;
}
