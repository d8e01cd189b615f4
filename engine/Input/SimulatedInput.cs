namespace Velocrant.Engine;

/// <summary>
/// Input made by code (tests, headless play): keys and mouse buttons held down, the mouse position and wheel turns.
/// It is read at the start of each frame, together with the window's own input; what it holds stays held until released.
/// </summary>
public static class SimulatedInput
{
    private static readonly InputFrame State = new();
    private static bool _mouseSet;

    /// <summary>Holds a key (or a mouse button, as Mouse0 to Mouse2) down from the next frame on, or lets it go.</summary>
    public static void SetKey(KeyCode key, bool held)
    {
        int code = (int)key;
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2)
        {
            State.Buttons[code - (int)KeyCode.Mouse0] = held;
            return;
        }
        if ((uint)code >= InputFrame.KeySlots || key == KeyCode.None)
        {
            Debug.LogError($"Key {key} cannot be simulated.");
            return;
        }
        State.Keys[code] = held;
    }

    public static void Press(KeyCode key) => SetKey(key, true);

    public static void Release(KeyCode key) => SetKey(key, false);

    /// <summary>0 left (touch 0), 1 right (touch 1), 2 middle.</summary>
    public static void SetMouseButton(int button, bool held)
    {
        if ((uint)button >= InputFrame.MouseButtons)
        {
            Debug.LogError($"Mouse button {button} is outside 0..2.");
            return;
        }
        State.Buttons[button] = held;
    }

    /// <summary>Moves the mouse to pixels from the bottom left; it stays there (over the window's own mouse) until <see cref="Clear"/>.</summary>
    public static void SetMousePosition(Vector2 position)
    {
        State.Mouse = position;
        _mouseSet = true;
    }

    /// <summary>Turns the wheel; the turn is reported once, at the next frame.</summary>
    public static void Scroll(Vector2 delta) => State.Wheel += delta;

    /// <summary>Lets go of everything and hands the mouse back to the window.</summary>
    public static void Clear()
    {
        State.Clear();
        _mouseSet = false;
    }

    /// <summary>Adds the simulated input to what the devices reported, and uses up the wheel turn.</summary>
    internal static void MergeInto(InputFrame frame)
    {
        for (int i = 0; i < InputFrame.KeySlots; i++) frame.Keys[i] |= State.Keys[i];
        for (int i = 0; i < InputFrame.MouseButtons; i++) frame.Buttons[i] |= State.Buttons[i];
        if (_mouseSet) frame.Mouse = State.Mouse;
        frame.Wheel += State.Wheel;
        State.Wheel = Vector2.zero;
    }
}
