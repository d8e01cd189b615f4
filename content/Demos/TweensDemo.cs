using Quorvanta;
using Quorvanta.DataArchitecture;
using Quorvanta.MonoAnim;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// The road of one change: key Space adds 0.5 to a number, a data setter writes it into a label, a threshold at 1
/// runs a move of the road block, and the move's end runs a punch. Around it, one prop for each continuous
/// animation (the roller slowed to half speed by a speed-up), and a camera kept framed at any aspect ratio.
/// </summary>
public static class TweensDemo
{
    public const string Name = "tweens";
    public const string CanvasPath = "Tweens/Canvas";
    public const float Step = 0.5f;
    public static readonly Vector3 RoadTarget = new(-4f, 2.5f, 0f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.12f, 0.14f, 0.2f);
        camera.transform.position = new Vector3(0f, 1f, -12f);
        camera.gameObject.AddComponent<CameraMaintainer>().perspFOV = new Vector2(60f, 50f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas canvas = Ui.Canvas(new GameObject("Tweens"), "Canvas");
        Ui.Label(canvas, "Help", new Vector2(0, 310), new Vector2(1200, 50), "Space adds 0.5; at 1 the block moves up, then punches", 24);

        Road(canvas);
        Props(canvas);
    }

    private static void Road(Canvas canvas)
    {
        var root = new GameObject("Road");
        var number = root.AddComponent<MonoFloat>();
        var keys = root.AddComponent<KeyStep>();
        (keys.number, keys.key, keys.step) = (number, KeyCode.Space, Step);

        Text shown = Ui.Label(canvas, "Value", new Vector2(-420, 220), new Vector2(260, 70), "0", 40);
        var setter = shown.gameObject.AddComponent<DataSetter>();
        setter.dataSource = number;
        setter.listenChannels = 1;
        setter.setOnEnable = false;
        setter.setRules.Add(new SetRule
        {
            getPath = [nameof(MonoFloat.Value)],
            setTarget = new ReflectionTarget { target = shown, path = ["text"] },
            converter = new Converter(Converter.Type.String),
        });

        var threshold = root.AddComponent<DemoThreshold>();
        number.onValue.AddPersistentListener(threshold, nameof(DemoThreshold.Test));

        GameObject block = Shapes.Part(root, "Block", PrimitiveType.Cube, new Vector3(-4f, -1f, 0f), Vector3.one, Ui.Red);
        var move = block.AddComponent<MonoTranslate>();
        move.baseConfig.duration = 0.6f;
        move.AnimConfig.target = RoadTarget;
        var punch = block.AddComponent<MonoPunch>();
        punch.baseConfig.duration = 0.5f;
        punch.AnimConfig.amountScale = new Vector3(0.5f, 0.5f, 0.5f);
        threshold.onNewlyMeet.AddPersistentListener(move, nameof(AMonoAnim.Run), PersistentListenerMode.Void);
        move.eventConfig.onComplete!.AddPersistentListener(punch, nameof(AMonoAnim.Run), PersistentListenerMode.Void);
    }

    private static void Props(Canvas canvas)
    {
        var props = new GameObject("Props");
        Prop<Mover>(props, "Mover", PrimitiveType.Cube, new Vector3(-1.5f, 2f, 0f), Ui.Blue).speed = 1.5f;
        Prop<Pulser>(props, "Pulser", PrimitiveType.Sphere, new Vector3(0.5f, 2.5f, 0f), Ui.Green);
        Prop<Spinner>(props, "Spinner", PrimitiveType.Cube, new Vector3(2.5f, 2.5f, 0f), Ui.Grey);
        Prop<Tilter>(props, "Tilter", PrimitiveType.Cube, new Vector3(4.5f, 2.5f, 0f), Ui.Blue).range = 25f;
        Prop<Glider>(props, "Glider", PrimitiveType.Cube, new Vector3(-1.5f, -1f, 0f), Ui.Green).offset = new Vector3(0f, 1.5f, 0f);
        Zoomer zoomer = Prop<Zoomer>(props, "Zoomer", PrimitiveType.Sphere, new Vector3(0.5f, -1f, 0f), Ui.Grey);
        zoomer.time = 1f;
        Roller roller = Prop<Roller>(props, "Roller", PrimitiveType.Cube, new Vector3(2.5f, -1f, 0f), Ui.Red);

        var sprite = Shapes.Child(props, "SpriteFader", new Vector3(4.5f, -1f, 0f)).AddComponent<SpriteRenderer>();
        sprite.sprite = UiArt.Rounded(16, Ui.Green);
        sprite.transform.localScale = new Vector3(2f, 2f, 1f);
        Looping(sprite.gameObject.AddComponent<SpriteFader>());

        Image faded = Ui.Image(canvas, "Fader", new Vector2(0.5f, 0.5f), new Vector2(-420, -220), new Vector2(160, 80), Ui.Blue);
        Looping(faded.gameObject.AddComponent<Fader>());
        Image panel = Ui.Image(canvas, "CanvasGroupFader", new Vector2(0.5f, 0.5f), new Vector2(420, -220), new Vector2(160, 80), Ui.Green);
        panel.gameObject.AddComponent<CanvasGroup>();
        Looping(panel.gameObject.AddComponent<CanvasGroupFader>());

        var speedup = roller.gameObject.AddComponent<TweenSpeedup>();
        speedup.tweenID = roller;
        var slow = roller.gameObject.AddComponent<SpeedAtStart>();
        (slow.speedup, slow.timeScale) = (speedup, 0.5f);
    }

    private static T Prop<T>(GameObject parent, string name, PrimitiveType type, Vector3 position, Color color) where T : AContinuousAnim =>
        Shapes.Part(parent, name, type, position, Vector3.one, color).AddComponent<T>();

    private static void Looping(AContinuousFader fader)
    {
        fader.toAlpha = 0.15f;
        fader.loops = -1;
    }
}
