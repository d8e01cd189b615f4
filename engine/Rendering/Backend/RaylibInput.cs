using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>
/// The window's keyboard and mouse, and its size, dpi, focus and minimising: focus changes reach the behaviours'
/// focus callbacks and minimising their pause callbacks.
/// </summary>
internal sealed class RaylibInput : IInputDevice
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private bool _focused = true;
    private bool _minimized;

    public void Read(InputFrame into)
    {
        System.Numerics.Vector2 scale = Raylib.GetWindowScaleDPI();
        Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.DefaultDpi * (scale.X > 0f ? scale.X : 1f));
        foreach ((KeyCode code, KeyboardKey key) in KeyMap.Keys) into.Keys[(int)code] = Raylib.IsKeyDown(key);
        for (int i = 0; i < Buttons.Length; i++) into.Buttons[i] = Raylib.IsMouseButtonDown(Buttons[i]);
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        into.Mouse = new Vector2(mouse.X, Screen.height - mouse.Y);
        System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
        into.Wheel = new Vector2(wheel.X, wheel.Y);
        Watch(ref _focused, Raylib.IsWindowFocused(), EngineLoop.SendFocus);
        Watch(ref _minimized, Raylib.IsWindowMinimized(), EngineLoop.SendPause);
    }

    private static void Watch(ref bool known, bool now, Action<bool> changed)
    {
        if (known == now) return;
        known = now;
        changed(now);
    }
}
