using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>
/// Headless frames of a HUD-sized UI: a canvas with a vertical group of buttons with labels, a joystick and the
/// event system raycasting the mouse every frame; once steady, and once with a label changing every frame (a new layout).
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private Text? _counter;
    private int _frame;

    [Params(40)]
    public int Buttons { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        var group = new GameObject("Group", typeof(RectTransform));
        group.transform.SetParent(canvas.transform, false);
        group.AddComponent<VerticalLayoutGroup>().spacing = 4f;
        for (int i = 0; i < Buttons; i++)
        {
            var button = new GameObject($"Button {i}", typeof(RectTransform), typeof(Image), typeof(Button));
            button.transform.SetParent(group.transform, false);
            var label = new GameObject("Label", typeof(RectTransform));
            label.transform.SetParent(button.transform, false);
            _counter = label.AddComponent<Text>();
            _counter.text = $"Button {i}";
        }
        var stick = new GameObject("Joystick", typeof(RectTransform), typeof(Image), typeof(OnScreenJoystick));
        stick.transform.SetParent(canvas.transform, false);
        SimulatedInput.SetMousePosition(new Vector2(Screen.width / 2f, Screen.height / 2f));
        EngineLoop.RunFrames(10);
    }

    [Benchmark]
    public void SteadyFrame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    [Benchmark]
    public void FrameWithNewLayout()
    {
        _counter!.text = (++_frame & 1) == 0 ? "even" : "odd";
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }
}
