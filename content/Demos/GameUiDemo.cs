using System.Globalization;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// The game's UI widgets that its scenes do not place: a hold-to-repeat button with a counter, a button that locks
/// itself after each click, a number label that slides to each new total, a canvas that matches the screen's shape,
/// and a camera that blends between two views.
/// </summary>
public static class GameUiDemo
{
    public const string Name = "gameui";
    /// <summary>The path of the demo's canvas from its scene root.</summary>
    public const string CanvasPath = "GameUi/Canvas";

    private static readonly Color ButtonColor = new(0.25f, 0.5f, 0.9f);

    public static void Build()
    {
        CameraBlender blender = Cameras();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas canvas = Ui.Canvas(new GameObject("GameUi"), "Canvas");
        canvas.gameObject.AddComponent<CanvasRatioAdjuster>();
        Ui.Label(canvas, "Help", new Vector2(0, 310), new Vector2(1200, 50), "hold to repeat; the second button rests 2 s after a click; +1500 slides the total; Blend moves the camera", 22);

        Text holds = Ui.Label(canvas, "Holds", new Vector2(-300, 120), new Vector2(300, 60), "0", 36);
        Button holdButton = Ui.Button(canvas, "HoldButton", new Vector2(0.5f, 0.5f), new Vector2(-300, 200), new Vector2(260, 70), ButtonColor, "Hold");
        HoldButton hold = holdButton.gameObject.AddComponent<HoldButton>();
        hold.button = holdButton;
        hold.requiredHoldTime = 0.5f;
        int held = 0;
        hold.onHold.AddListener(() => holds.text = (++held).ToString(CultureInfo.InvariantCulture));

        Text clicks = Ui.Label(canvas, "Clicks", new Vector2(300, 120), new Vector2(300, 60), "0", 36);
        Image face = Ui.Image(canvas, "CooldownButton", new Vector2(0.5f, 0.5f), new Vector2(300, 200), new Vector2(260, 70), ButtonColor);
        ButtonCooldown cooldown = face.gameObject.AddComponent<ButtonCooldown>();
        cooldown.CooldownValue = 2f;
        Ui.Label(face, "Caption", Vector2.zero, new Vector2(260, 70), "Rest 2 s", 24);
        int clicked = 0;
        cooldown.onClick.AddListener(() => clicks.text = (++clicked).ToString(CultureInfo.InvariantCulture));

        Text total = Ui.Label(canvas, "Total", new Vector2(-300, -120), new Vector2(300, 60), "0", 36);
        SlidingValue sliding = total.gameObject.AddComponent<SlidingValue>();
        sliding.SetEditorData(total, 2, isRoundValue: true);
        sliding.Initialize(0);
        Button add = Ui.Button(canvas, "AddButton", new Vector2(0.5f, 0.5f), new Vector2(-300, -40), new Vector2(260, 70), ButtonColor, "+1500");
        add.onClick.AddListener(() => sliding.AddValue(1500));

        Button blend = Ui.Button(canvas, "BlendButton", new Vector2(0.5f, 0.5f), new Vector2(300, -40), new Vector2(260, 70), ButtonColor, "Blend");
        blend.onClick.AddListener(() => blender.BlendTo(blender.Blend < 0.5f ? 1f : 0f, 1f));
    }

    /// <summary>The shown camera and its two reference views, which never draw themselves.</summary>
    private static CameraBlender Cameras()
    {
        var root = new GameObject("Views");
        Camera shown = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        shown.clearFlags = CameraClearFlags.SolidColor;
        shown.backgroundColor = new Color(0.12f, 0.14f, 0.2f);
        CameraBlender blender = root.AddComponent<CameraBlender>();
        blender.target = shown;
        blender.cam1 = View(root, "Front", new Vector3(0, 2, -8), Quaternion.identity, 60f);
        blender.cam2 = View(root, "Side", new Vector3(8, 4, 0), Quaternion.Euler(20, -90, 0), 40f);
        blender.Blend = 0f;
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.Euler(50, -30, 0);
        sun.AddComponent<Light>().type = LightType.Directional;
        var props = new GameObject("Props");
        Shapes.Part(props, "Red", PrimitiveType.Cube, new Vector3(-1.5f, 0.5f, 0), Vector3.one, Color.red);
        Shapes.Part(props, "Blue", PrimitiveType.Cube, new Vector3(1.5f, 0.5f, 0), Vector3.one, Color.blue);
        return blender;
    }

    private static Camera View(GameObject root, string name, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.SetPositionAndRotation(position, rotation);
        Camera camera = go.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.enabled = false;
        return camera;
    }
}
