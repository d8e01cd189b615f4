using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>The pieces the demo scenes share: the camera and sun of a 3D demo, labels that wiring can write, and a plain slider.</summary>
public static class DemoUi
{
    public static readonly Color Backdrop = new(0.12f, 0.14f, 0.2f);

    /// <summary>The main camera, placed and turned, over the demos' dark backdrop, and a sun slanting in from the front left.</summary>
    public static Camera CameraAndSun(Vector3 position, Quaternion rotation)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.rotation = rotation;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Backdrop;
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.Euler(50, -30, 0);
        sun.AddComponent<Light>().type = LightType.Directional;
        return camera;
    }

    public static DemoLabel Label(Canvas canvas, string name, Vector2 position, string text, float width = 260)
    {
        Text shown = Ui.Label(canvas, name, position, new Vector2(width, 70), text, 36);
        var label = shown.gameObject.AddComponent<DemoLabel>();
        label.text = shown;
        return label;
    }

    public static Slider Slider(Canvas canvas, string name, Vector2 position)
    {
        Image track = Ui.Image(canvas, name, new Vector2(0.5f, 0.5f), position, new Vector2(400, 40), new Color(0.3f, 0.3f, 0.35f));
        RectTransform area = Ui.Rect(track, "Fill Area", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400, 40));
        Image fill = Ui.Image(area, "Fill", new Vector2(0f, 0.5f), Vector2.zero, Vector2.zero, new Color(0.4f, 0.8f, 0.5f));
        Slider slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        return slider;
    }
}
