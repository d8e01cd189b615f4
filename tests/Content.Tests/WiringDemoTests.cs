using Velocrant.Content.Demos;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>The wiring demo played headless by an input script: keys, a button click and a slider click.</summary>
public sealed class WiringDemoTests : DemoTest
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
        Assert.Empty(Log.Errors);
    }

    private static string Label(string name) => GameObject.Find(WiringDemo.CanvasPath + "/" + name)!.GetComponent<Text>()!.text;

}
