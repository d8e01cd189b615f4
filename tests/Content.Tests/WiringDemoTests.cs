using Velocrant.Content.Demos;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>The wiring demo played headless by an input script: keys, a button click and a slider click.</summary>
public sealed class WiringDemoTests : IDisposable
{
    private const string Script = """
        5 key A down
        6 key A up
        8 key A down
        9 key A up
        11 key B down
        12 key B up
        15 click Wiring/Canvas/InvokeButton
        20 click 440 160
        """;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("velocrant-demo-").FullName;
    private readonly List<string> _errors = [];

    public WiringDemoTests()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        Debug.LogMessageReceived += Record;
        EngineHost.Boot(typeof(GameScenes).Assembly, _dataFolder, seed: 1);
    }

    public void Dispose()
    {
        Debug.LogMessageReceived -= Record;
        EngineLoop.Reset();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void KeysAButtonAndASliderReachTheLabelsThroughTheWiring()
    {
        Assert.True(DemoScenes.Register(WiringDemo.Name));
        Assert.False(DemoScenes.Register("nope"));
        Scenes.LoadScene(DemoScenes.Index);
        InputScript script = InputScript.Parse(Script, out List<string> problems);
        Assert.Empty(problems);
        script.Attach();
        EngineLoop.RunFrames(30);
        script.Detach();

        Assert.Equal("2", Label("ChannelA"));
        Assert.Equal("1", Label("ChannelB"));
        Assert.Equal("invoked", Label("Invoked"));
        Assert.Equal("75", Label("Bridged"));
        Assert.Empty(_errors);
    }

    private static string Label(string name) => GameObject.Find(WiringDemo.CanvasPath + "/" + name)!.GetComponent<Text>()!.text;

    private void Record(string message, LogType type, EngineObject? context)
    {
        if (type is LogType.Error or LogType.Exception) _errors.Add(message);
    }
}
