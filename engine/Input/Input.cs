namespace Velocrant.Engine;

/// <summary>
/// Keys, mouse, touches and axes, read once at the start of each frame. Touches are made from the mouse: the
/// left button is finger 0 and the right button finger 1 (for two-finger gestures); the finger pressed last
/// follows the mouse while the other stays where it was. Positions are pixels from the bottom left.
/// </summary>
public static class Input
{
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;
    private const float MouseAxisScale = 0.1f;

    private static readonly InputFrame Now = new();
    private static readonly InputFrame Before = new();
    private static readonly SimulatedFinger[] Fingers = [new(0), new(1)];
    private static readonly Dictionary<string, float> Smoothed = new(StringComparer.Ordinal);
    private static Vector2 _mouseDelta;
    private static int _touchCount;
    private static int _followingFinger;

    /// <summary>The window's input, when a window is open.</summary>
    internal static IInputDevice? Device { get; set; }

    public static Vector3 mousePosition => Now.Mouse;

    /// <summary>The wheel turned in this frame (y up is away from the user).</summary>
    public static Vector2 mouseScrollDelta => Now.Wheel;

    public static bool mousePresent => true;

    public static bool touchSupported => true;

    public static bool multiTouchEnabled { get; set; } = true;

    public static int touchCount => _touchCount;

    /// <summary>The touches of this frame, by finger id (a new array each call).</summary>
    public static Touch[] touches
    {
        get
        {
            var result = new Touch[_touchCount];
            int n = 0;
            foreach (SimulatedFinger f in Fingers)
            {
                if (f.Active && (multiTouchEnabled || n == 0)) result[n++] = f.Touch;
            }
            return result;
        }
    }

    /// <summary>True when any key or mouse button is held.</summary>
    public static bool anyKey => Array.IndexOf(Now.Keys, true) >= 0 || Array.IndexOf(Now.Buttons, true) >= 0;

    /// <summary>True in the frame a key or mouse button went down.</summary>
    public static bool anyKeyDown
    {
        get
        {
            for (int i = 0; i < InputFrame.KeySlots; i++)
            {
                if (Now.Keys[i] && !Before.Keys[i]) return true;
            }
            for (int i = 0; i < InputFrame.MouseButtons; i++)
            {
                if (Now.Buttons[i] && !Before.Buttons[i]) return true;
            }
            return false;
        }
    }

    public static Touch GetTouch(int index)
    {
        int n = 0;
        foreach (SimulatedFinger f in Fingers)
        {
            if (!f.Active || (!multiTouchEnabled && n > 0)) continue;
            if (n++ == index) return f.Touch;
        }
        Debug.LogError($"There is no touch {index}; {_touchCount} touches are down.");
        return default;
    }

    /// <summary>True while the key (or mouse button, Mouse0 to Mouse2) is held.</summary>
    public static bool GetKey(KeyCode key) => Held(Now, key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => Held(Now, key) && !Held(Before, key);

    /// <summary>True in the frame the key was let go.</summary>
    public static bool GetKeyUp(KeyCode key) => !Held(Now, key) && Held(Before, key);

    public static bool GetMouseButton(int button) => (uint)button < InputFrame.MouseButtons && Now.Buttons[button];

    public static bool GetMouseButtonDown(int button) => (uint)button < InputFrame.MouseButtons && Now.Buttons[button] && !Before.Buttons[button];

    public static bool GetMouseButtonUp(int button) => (uint)button < InputFrame.MouseButtons && !Now.Buttons[button] && Before.Buttons[button];

    /// <summary>
    /// "Horizontal" (A/D, left/right arrows) and "Vertical" (S/W, down/up arrows) in -1..1, eased towards the keys
    /// held at 3 per second and snapping through 0 on a reversal; "Mouse X", "Mouse Y" and "Mouse ScrollWheel" as moved this frame.
    /// </summary>
    public static float GetAxis(string axisName)
    {
        if (axisName is "Horizontal" or "Vertical") return Smoothed.TryGetValue(axisName, out float value) ? value : 0f;
        return GetAxisRaw(axisName);
    }

    /// <summary>As <see cref="GetAxis"/> without easing: -1, 0 or 1 for the key axes.</summary>
    public static float GetAxisRaw(string axisName)
    {
        switch (axisName)
        {
            case "Horizontal":
                return KeyAxis(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow);
            case "Vertical":
                return KeyAxis(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow);
            case "Mouse X":
                return _mouseDelta.x * MouseAxisScale;
            case "Mouse Y":
                return _mouseDelta.y * MouseAxisScale;
            case "Mouse ScrollWheel":
                return Now.Wheel.y * MouseAxisScale;
            default:
                Debug.LogError($"There is no input axis \"{axisName}\".");
                return 0f;
        }
    }

    /// <summary>"Jump" (Space), "Fire1" (left button, left Ctrl), "Fire2" (right button, left Alt), "Fire3" (middle button, left Shift), "Submit" (Return), "Cancel" (Escape).</summary>
    public static bool GetButton(string buttonName) => ButtonHeld(Now, buttonName);

    public static bool GetButtonDown(string buttonName) => ButtonHeld(Now, buttonName) && !ButtonHeld(Before, buttonName, quiet: true);

    public static bool GetButtonUp(string buttonName) => !ButtonHeld(Now, buttonName) && ButtonHeld(Before, buttonName, quiet: true);

    /// <summary>Sets the eased axes back to 0.</summary>
    public static void ResetInputAxes() => Smoothed.Clear();

    /// <summary>Reads the devices: the start of every frame.</summary>
    internal static void Poll()
    {
        Before.CopyFrom(Now);
        Now.Clear();
        if (Device is { } device) device.Read(Now);
        else Now.Mouse = Before.Mouse;
        SimulatedInput.MergeInto(Now);
        _mouseDelta = Now.Mouse - Before.Mouse;
        Ease("Horizontal");
        Ease("Vertical");
        UpdateTouches();
    }

    /// <summary>Forgets every key, finger and axis (a world reset).</summary>
    internal static void Reset()
    {
        Now.Clear();
        Before.Clear();
        Smoothed.Clear();
        foreach (SimulatedFinger f in Fingers) f.Lift();
        _touchCount = 0;
        _mouseDelta = Vector2.zero;
        _followingFinger = 0;
        multiTouchEnabled = true;
        SimulatedInput.Clear();
    }

    private static bool Held(InputFrame frame, KeyCode key)
    {
        int code = (int)key;
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2) return frame.Buttons[code - (int)KeyCode.Mouse0];
        return (uint)code < InputFrame.KeySlots && frame.Keys[code];
    }

    private static float KeyAxis(KeyCode plus, KeyCode plusAlt, KeyCode minus, KeyCode minusAlt) =>
        (GetKey(plus) || GetKey(plusAlt) ? 1f : 0f) - (GetKey(minus) || GetKey(minusAlt) ? 1f : 0f);

    private static void Ease(string axis)
    {
        float target = GetAxisRaw(axis);
        float value = Smoothed.TryGetValue(axis, out float v) ? v : 0f;
        float dt = Time.unscaledDeltaTime;
        if (target != 0f && value != 0f && MathF.Sign(target) != MathF.Sign(value)) value = 0f;
        value = target != 0f
            ? Mathf.MoveTowards(value, target, AxisSensitivity * dt)
            : Mathf.MoveTowards(value, 0f, AxisGravity * dt);
        Smoothed[axis] = value;
    }

    private static bool ButtonHeld(InputFrame frame, string name, bool quiet = false)
    {
        switch (name)
        {
            case "Jump":
                return Held(frame, KeyCode.Space);
            case "Fire1":
                return Held(frame, KeyCode.Mouse0) || Held(frame, KeyCode.LeftControl);
            case "Fire2":
                return Held(frame, KeyCode.Mouse1) || Held(frame, KeyCode.LeftAlt);
            case "Fire3":
                return Held(frame, KeyCode.Mouse2) || Held(frame, KeyCode.LeftShift);
            case "Submit":
                return Held(frame, KeyCode.Return) || Held(frame, KeyCode.KeypadEnter);
            case "Cancel":
                return Held(frame, KeyCode.Escape);
            default:
                if (!quiet) Debug.LogError($"There is no input button \"{name}\".");
                return false;
        }
    }

    private static void UpdateTouches()
    {
        float dt = Time.unscaledDeltaTime;
        Vector2 mouse = Now.Mouse;
        for (int i = 0; i < Fingers.Length; i++)
        {
            if (Now.Buttons[i] && !Before.Buttons[i]) _followingFinger = i;
        }
        _touchCount = 0;
        for (int i = 0; i < Fingers.Length; i++)
        {
            Fingers[i].Step(Now.Buttons[i], i == _followingFinger ? mouse : null, dt);
            if (Fingers[i].Active && (multiTouchEnabled || _touchCount == 0)) _touchCount++;
        }
    }

    private sealed class SimulatedFinger(int id)
    {
        public bool Active { get; private set; }

        public Touch Touch { get; private set; }

        /// <summary>One poll of the finger's button: begin, move or stay, end, and be gone the poll after ending.</summary>
        public void Step(bool held, Vector2? follow, float dt)
        {
            Vector2 last = Touch.position;
            if (held && !Active)
            {
                Active = true;
                Vector2 at = follow ?? last;
                Touch = Make(at, Vector2.zero, TouchPhase.Began, dt);
                return;
            }
            if (!Active) return;
            if (Touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                if (!held)
                {
                    Lift();
                    return;
                }
                Touch = Make(follow ?? last, Vector2.zero, TouchPhase.Began, dt);
                return;
            }
            Vector2 now = follow ?? last;
            Vector2 delta = now - last;
            TouchPhase phase = !held ? TouchPhase.Ended : delta != Vector2.zero ? TouchPhase.Moved : TouchPhase.Stationary;
            Touch = Make(now, delta, phase, dt);
        }

        public void Lift()
        {
            Active = false;
            Touch = default;
        }

        private Touch Make(Vector2 position, Vector2 delta, TouchPhase phase, float dt) => new()
        {
            fingerId = id,
            position = position,
            rawPosition = position,
            deltaPosition = delta,
            deltaTime = dt,
            tapCount = 1,
            phase = phase,
            pressure = 1f,
            maximumPossiblePressure = 1f,
        };
    }
}
