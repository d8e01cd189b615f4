namespace Velocrant.Engine;

/// <summary>The styles GUI controls use when none is given: label, box, button and toggle.</summary>
public sealed class GUISkin : EngineObject
{
    private static GUISkin? _default;

    public Font? font;
    public GUIStyle label = new();
    public GUIStyle box = new();
    public GUIStyle button = new();
    public GUIStyle toggle = new();

    /// <summary>The built-in skin: white labels, dark translucent boxes, grey buttons that light up under the mouse.</summary>
    internal static GUISkin Default
    {
        get
        {
            if (_default is { IsDestroyed: false }) return _default;
            _default = new GUISkin { name = "Default", hideFlags = HideFlags.DontSave };
            _default.label = new GUIStyle { name = "label", fontSize = 15, normal = { textColor = new Color(0.95f, 0.95f, 0.95f) }, padding = new RectOffset(2, 2, 1, 1) };
            _default.box = new GUIStyle
            {
                name = "box",
                normal = { background = Solid(new Color(0f, 0f, 0f, 0.6f)), textColor = new Color(0.95f, 0.95f, 0.95f) },
                alignment = TextAnchor.UpperCenter,
                fontSize = 15,
                padding = new RectOffset(4, 4, 4, 4),
            };
            _default.button = Control("button", new Color(0.3f, 0.3f, 0.32f, 0.95f));
            _default.toggle = Control("toggle", new Color(0.25f, 0.25f, 0.27f, 0.95f));
            _default.toggle.onNormal = new GUIStyleState { background = Solid(new Color(0.2f, 0.45f, 0.8f, 0.95f)), textColor = Color.white };
            return _default;
        }
    }

    private static GUIStyle Control(string name, Color face) => new()
    {
        name = name,
        normal = { background = Solid(face), textColor = new Color(0.92f, 0.92f, 0.92f) },
        hover = { background = Solid(face + new Color(0.1f, 0.1f, 0.1f, 0f)), textColor = Color.white },
        active = { background = Solid(face - new Color(0.1f, 0.1f, 0.1f, 0f)), textColor = Color.white },
        alignment = TextAnchor.MiddleCenter,
        fontSize = 15,
        padding = new RectOffset(6, 6, 3, 3),
    };

    private static Texture2D Solid(Color color)
    {
        var texture = new Texture2D(2, 2) { name = "GUI background", hideFlags = HideFlags.DontSave };
        texture.SetPixels32([color, color, color, color]);
        texture.Apply();
        return texture;
    }
}
