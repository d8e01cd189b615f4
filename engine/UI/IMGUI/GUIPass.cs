namespace Velocrant.Engine;

/// <summary>
/// Runs the immediate-mode GUI: after LateUpdate, one pass for each mouse event of the frame (press, release,
/// drag, wheel), and, in a drawn frame, a repaint pass after the canvases. A pass calls the console-style drawers
/// and every live behaviour with OnGUI; drawers get input first and are drawn last, so they sit on top.
/// </summary>
internal static class GUIPass
{
    public static readonly BehaviourList Behaviours = new(8);

    private static readonly List<Action> Drawers = new();
    private static readonly Event Current = new();
    private static readonly Action<Behaviour> CallOne = static b => Call(b.SendGUI);
    private static Vector2 _lastMouse;

    static GUIPass()
    {
        EngineLoop.WorldReset += () =>
        {
            Behaviours.Clear();
            GUIUtility.Reset();
        };
    }

    /// <summary>Adds an immediate-mode drawer that is not a behaviour (the debug console).</summary>
    public static void AddDrawer(Action drawer)
    {
        if (!Drawers.Contains(drawer)) Drawers.Add(drawer);
    }

    public static void RemoveDrawer(Action drawer) => Drawers.Remove(drawer);

    public static void RunInput()
    {
        if (Drawers.Count == 0 && Behaviours.IsEmpty) return;
        Vector2 mouse = Input.mousePosition;
        var gui = new Vector2(mouse.x, Screen.height - mouse.y);
        if (Input.GetMouseButtonDown(0)) Dispatch(EventType.MouseDown, gui, null);
        if (Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0) && gui != _lastMouse) Dispatch(EventType.MouseDrag, gui, null);
        if (Input.mouseScrollDelta != Vector2.zero) Dispatch(EventType.ScrollWheel, gui, null, new Vector2(Input.mouseScrollDelta.x, -Input.mouseScrollDelta.y));
        if (Input.GetMouseButtonUp(0)) Dispatch(EventType.MouseUp, gui, null);
        _lastMouse = gui;
    }

    public static void Repaint(ScreenPainter painter)
    {
        if (Drawers.Count == 0 && Behaviours.IsEmpty) return;
        Vector2 mouse = Input.mousePosition;
        Dispatch(EventType.Repaint, new Vector2(mouse.x, Screen.height - mouse.y), painter);
    }

    private static void Dispatch(EventType type, Vector2 mouse, ScreenPainter? painter, Vector2 delta = default)
    {
        Current.type = type;
        Current.mousePosition = mouse;
        Current.delta = delta;
        Current.button = 0;
        Event.current = Current;
        GUIDraw.BeginPass(painter);
        GUIUtility.BeginPass();
        try
        {
            if (type == EventType.Repaint)
            {
                Behaviours.Walk(CallOne);
                foreach (Action drawer in Drawers.ToArray()) Call(drawer);
            }
            else
            {
                foreach (Action drawer in Drawers.ToArray()) Call(drawer);
                Behaviours.Walk(CallOne);
            }
        }
        finally
        {
            GUIDraw.EndPass();
            Event.current = null;
        }
    }

    private static void Call(Action drawer)
    {
        GUI.ResetState();
        try
        {
            drawer();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        GUIDraw.CloseGroups();
    }
}
