using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>
/// The native window: opening it (resizable, 1280 x 720 unless asked otherwise) makes the engine draw there and read
/// its keyboard and mouse; closing it goes back to headless drawing. Set <see cref="EngineLoop.Headless"/> to match.
/// </summary>
public static class WindowHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private static RaylibDevice? _device;

    public static bool IsOpen => _device is not null;

    /// <summary>True once the user asked to close the window.</summary>
    public static bool CloseRequested => _device is not null && Raylib.WindowShouldClose();

    public static bool Open(string title, out string error) => Open(DefaultWidth, DefaultHeight, title, out error);

    /// <summary>Opens the window; when there is no display (or it refuses), returns false with one sentence saying why.</summary>
    public static bool Open(int width, int height, string title, out string error)
    {
        error = "";
        if (IsOpen) return true;
        if (!DisplayProbe.CanOpenWindow(out string reason))
        {
            error = $"Cannot open a window: {reason}.";
            return false;
        }
        RaylibLog.Install();
        RaylibLog.Hold();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), title);
        bool ready = Raylib.IsWindowReady();
        IReadOnlyList<string> notes = RaylibLog.Release(log: ready);
        if (!ready)
        {
            error = "Cannot open a window: " + (notes.Count > 0 ? notes[^1] : "the window system refused it") + ".";
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        _device = new RaylibDevice();
        RenderPipeline.Device = _device;
        Input.Device = new RaylibInput();
        Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.DefaultDpi);
        return true;
    }

    /// <summary>Frames per second the window waits for when a frame is shown; 0 or less does not wait.</summary>
    public static void SetFrameRate(int framesPerSecond)
    {
        if (IsOpen) Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));
    }

    /// <summary>Draws the scene as it stands and shows it, without running a frame of the game (pending screenshots are taken).</summary>
    public static void DrawFrame()
    {
        if (!IsOpen) return;
        RenderPipeline.DrawFrame();
        RenderPipeline.FinishFrame();
    }

    public static void Close()
    {
        if (_device is null) return;
        _device.Release();
        _device = null;
        Input.Device = null;
        RenderPipeline.Device = HeadlessDevice.Instance;
        Raylib.CloseWindow();
    }
}
