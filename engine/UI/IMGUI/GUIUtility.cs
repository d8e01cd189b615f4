namespace Velocrant.Engine;

/// <summary>Control ids of the GUI: each control asks for one in turn, so the same GUI code gives the same ids on every pass; the pressed control is the hot one.</summary>
public static class GUIUtility
{
    private static int _next;

    /// <summary>The control that took the mouse press (0 for none).</summary>
    public static int hotControl { get; set; }

    public static int keyboardControl { get; set; }

    public static int GetControlID(FocusType focus) => ++_next;

    public static int GetControlID(int hint, FocusType focus) => ++_next;

    /// <summary>Turns a point of the current group into whole-screen GUI pixels.</summary>
    public static Vector2 GUIToScreenPoint(Vector2 guiPoint) => guiPoint + GUIDraw.Origin;

    public static Vector2 ScreenToGUIPoint(Vector2 screenPoint) => screenPoint - GUIDraw.Origin;

    internal static void BeginPass() => _next = 0;

    internal static void Reset()
    {
        _next = 0;
        hotControl = 0;
        keyboardControl = 0;
    }
}
