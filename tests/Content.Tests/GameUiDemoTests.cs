using Velocrant.Content.Demos;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>The UI widget demo played headless with the pointer: holding, clicking through a rest, sliding and blending.</summary>
public sealed class GameUiDemoTests : IDisposable
{
    private readonly TempFolder _dataFolder = new();
    private readonly LogCapture _log = new();

    public GameUiDemoTests()
    {
        EngineLoop.Reset();
        EngineHost.Boot(typeof(GameScenes).Assembly, _dataFolder.Path, seed: 1);
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLoop.Reset();
        _dataFolder.Dispose();
    }

    [Fact]
    public void The_pointer_drives_each_widget_as_a_player_would()
    {
        Assert.True(DemoScenes.Register(GameUiDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        EngineLoop.RunFrames(2);
        Vector2 hold = Centre("HoldButton");
        string canvas = GameUiDemo.CanvasPath;
        InputScript script = InputScript.Parse($"""
            5 pointer {hold.x:0} {hold.y:0}
            6 press
            126 release
            130 click {canvas}/CooldownButton
            134 click {canvas}/CooldownButton
            260 click {canvas}/CooldownButton
            265 click {canvas}/AddButton
            270 click {canvas}/BlendButton
            """, out List<string> problems);
        Assert.Empty(problems);
        script.Attach();
        EngineLoop.RunFrames(400);
        script.Detach();

        Assert.True(int.Parse(Label("Holds")) > 5, "a 2 s hold repeats, " + Label("Holds"));
        Assert.Equal("2", Label("Clicks"));
        Assert.Equal("1.5K", Label("Total"));
        CameraBlender blender = EngineObject.FindObjectsOfType<CameraBlender>().Single();
        Assert.Equal(1f, blender.Blend);
        Assert.Equal(blender.cam2!.transform.position, Camera.main!.transform.position);
        Assert.Equal(1f, GameObject.Find(canvas)!.GetComponent<CanvasScaler>()!.matchWidthOrHeight);
        Assert.Empty(_log.Errors);
    }

    private static string Label(string name) => GameObject.Find(GameUiDemo.CanvasPath + "/" + name)!.GetComponent<Text>()!.text;

    private static Vector2 Centre(string name)
    {
        var corners = new Vector3[4];
        ((RectTransform)GameObject.Find(GameUiDemo.CanvasPath + "/" + name)!.transform).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2f);
    }
}
