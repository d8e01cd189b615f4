namespace Velocrant.Engine;

/// <summary>
/// The immediate-mode GUI for debug displays, called from OnGUI: labels, boxes, buttons and toggles in GUI pixels
/// (from the top-left corner, y down) inside nested groups. Each call handles the event of the pass: drawing on a
/// repaint, the mouse on input passes; a button reports true on the pass where a press that began on it ends on it.
/// </summary>
public static class GUI
{
    private static GUISkin? _skin;

    public static GUISkin skin
    {
        get => _skin is { IsDestroyed: false } s ? s : GUISkin.Default;
        set => _skin = value;
    }

    /// <summary>Tints backgrounds and texts.</summary>
    public static Color color { get; set; } = Color.white;

    public static Color backgroundColor { get; set; } = Color.white;

    public static Color contentColor { get; set; } = Color.white;

    /// <summary>Disabled controls are drawn faded and ignore the mouse.</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>Set when a control changed a value during this pass.</summary>
    public static bool changed { get; set; }

    public static void Label(Rect position, string text) => Label(position, GUIContent.Temp(text), skin.label);

    public static void Label(Rect position, GUIContent content) => Label(position, content, skin.label);

    public static void Label(Rect position, string text, GUIStyle style) => Label(position, GUIContent.Temp(text), style);

    public static void Label(Rect position, GUIContent content, GUIStyle style) => style.Draw(position, content, false, false, false, false);

    public static void Box(Rect position, string text) => Box(position, GUIContent.Temp(text), skin.box);

    public static void Box(Rect position, GUIContent content) => Box(position, content, skin.box);

    public static void Box(Rect position, string text, GUIStyle style) => Box(position, GUIContent.Temp(text), style);

    public static void Box(Rect position, GUIContent content, GUIStyle style)
    {
        GUIUtility.GetControlID(FocusType.Passive);
        style.Draw(position, content, false, false, false, false);
    }

    public static bool Button(Rect position, string text) => Button(position, GUIContent.Temp(text), skin.button);

    public static bool Button(Rect position, GUIContent content) => Button(position, content, skin.button);

    public static bool Button(Rect position, string text, GUIStyle style) => Button(position, GUIContent.Temp(text), style);

    public static bool Button(Rect position, GUIContent content, GUIStyle style) => Pressable(position, content, style, on: false);

    /// <summary>A switch: returns the value flipped on the pass where it is clicked.</summary>
    public static bool Toggle(Rect position, bool value, string text) => Toggle(position, value, GUIContent.Temp(text), skin.toggle);

    public static bool Toggle(Rect position, bool value, GUIContent content, GUIStyle style)
    {
        if (!Pressable(position, content, style, on: value)) return value;
        changed = true;
        return !value;
    }

    public static void DrawTexture(Rect position, Texture image)
    {
        if (image is null || Event.current is not { type: EventType.Repaint }) return;
        GUIDraw.Texture(position, image, color);
    }

    /// <summary>Starts a group: positions inside are relative to its corner, and drawing is clipped to it.</summary>
    public static void BeginGroup(Rect position) => GUIDraw.BeginGroup(position);

    public static void EndGroup() => GUIDraw.EndGroup();

    internal static void ResetState()
    {
        color = Color.white;
        backgroundColor = Color.white;
        contentColor = Color.white;
        enabled = true;
        changed = false;
    }

    private static bool Pressable(Rect position, GUIContent content, GUIStyle style, bool on)
    {
        int id = GUIUtility.GetControlID(FocusType.Passive);
        Event? e = Event.current;
        if (e is null) return false;
        bool over = enabled && GUIDraw.Contains(position, e.mousePosition);
        switch (e.type)
        {
            case EventType.MouseDown when over && e.button == 0:
                GUIUtility.hotControl = id;
                e.Use();
                return false;
            case EventType.MouseUp when GUIUtility.hotControl == id:
                GUIUtility.hotControl = 0;
                e.Use();
                return over;
            case EventType.Repaint:
                style.Draw(position, content, over, GUIUtility.hotControl == id && over, on, false);
                return false;
            default:
                return false;
        }
    }
}
