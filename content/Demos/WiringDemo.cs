using Quorvanta;
using Quorvanta.DataArchitecture;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// Values wired by name, without code of their own: keys A and B move a data giver and report its channels "A"
/// and "B", and two data setters write the giver's x and y into labels; a button runs an invoker that writes a
/// label; a slider feeds a number transformer (times 100, rounded) whose whole number a bridge method writes into
/// a label.
/// </summary>
public static class WiringDemo
{
    public const string Name = "wiring";
    /// <summary>The path of the demo's canvas from its scene root.</summary>
    public const string CanvasPath = "Wiring/Canvas";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.12f, 0.14f, 0.2f);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas canvas = Ui.Canvas(new GameObject("Wiring"), "Canvas");

        Ui.Label(canvas, "Help", new Vector2(0, 310), new Vector2(1200, 50), "keys A and B report channels A and B; the button invokes; the slider is transformed and bridged", 22);
        var giver = new GameObject("Giver").AddComponent<TestDataGiver>();
        Raise(giver, KeyCode.A, "A", Vector3.right);
        Raise(giver, KeyCode.B, "B", Vector3.up);
        Set(canvas, giver, "ChannelA", 1, new Vector2(-300, 200), "x");
        Set(canvas, giver, "ChannelB", 2, new Vector2(300, 200), "y");

        DemoLabel invoked = DemoUi.Label(canvas, "Invoked", new Vector2(300, 0), "-");
        Button button = Ui.Button(canvas, "InvokeButton", new Vector2(0.5f, 0.5f), new Vector2(-300, 0), new Vector2(260, 70), new Color(0.25f, 0.5f, 0.9f), "Invoke");
        var invoker = button.gameObject.AddComponent<Invoker>();
        invoker.target = new ReflectionTarget { target = invoked, path = [nameof(DemoLabel.Show)] };
        invoker.invokeParams = [new ParamBundle("invoked")];
        button.onClick.AddPersistentListener(invoker, nameof(Invoker.Invoke), PersistentListenerMode.Void);

        DemoLabel bridged = DemoUi.Label(canvas, "Bridged", new Vector2(300, -200), "0");
        Slider slider = DemoUi.Slider(canvas, "Slider", new Vector2(-300, -200));
        var transformer = slider.gameObject.AddComponent<NumberTransformer>();
        transformer.transformations.Add(new NumberTransformer.Transformation { type = NumberTransformer.Type.Multiply, a = 100 });
        transformer.transformations.Add(new NumberTransformer.Transformation { type = NumberTransformer.Type.Round });
        var bridge = slider.gameObject.AddComponent<BridgeMethod>();
        bridge.target = new ReflectionTarget { target = bridged, path = [nameof(DemoLabel.Number)] };
        slider.onValueChanged.AddPersistentListener(transformer, nameof(NumberTransformer.TransformFloat));
        transformer.events.onValueInt!.AddPersistentListener(bridge, nameof(BridgeMethod.BridgeInt));
    }

    private static void Raise(TestDataGiver giver, KeyCode key, string channel, Vector3 step)
    {
        var keys = giver.gameObject.AddComponent<KeyChannels>();
        (keys.giver, keys.key, keys.channel, keys.step) = (giver, key, channel, step);
    }

    /// <summary>A label that a data setter fills with one axis of the giver's position when the channel changes.</summary>
    private static void Set(Canvas canvas, TestDataGiver giver, string name, int channels, Vector2 position, string axis)
    {
        DemoLabel label = DemoUi.Label(canvas, name, position, "0");
        var setter = label.gameObject.AddComponent<DataSetter>();
        setter.dataSource = giver;
        setter.listenChannels = channels;
        setter.setOnEnable = false;
        setter.setRules.Add(new SetRule
        {
            getPath = ["transform", "position", axis],
            setTarget = new ReflectionTarget { target = label.text, path = ["text"] },
            converter = new Converter(Converter.Type.String),
        });
    }
}
