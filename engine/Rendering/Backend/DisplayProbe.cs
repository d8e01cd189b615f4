using System.Runtime.InteropServices;

namespace Velocrant.Engine;

/// <summary>
/// Checks that a window can be opened before the native library tries: on Linux it needs an X display it can
/// reach, and the native library does not survive trying without one.
/// </summary>
internal static unsafe class DisplayProbe
{
    private static IntPtr _heldConnection;

    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() || _heldConnection != IntPtr.Zero) return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "there is no display (DISPLAY is not set)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            reason = "the X11 client library (libX11.so.6) is missing";
            return false;
        }
        // Threads are switched on before any other call, as the window system does later: a connection made before
        // that has crashed the window system now and then. The library stays loaded for the same reason.
        var initThreads = (delegate* unmanaged[Cdecl]<int>)NativeLibrary.GetExport(x11, "XInitThreads");
        var open = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        initThreads();
        IntPtr connection = open(null);
        if (connection == IntPtr.Zero)
        {
            reason = $"the display {display} cannot be reached";
            return false;
        }
        // A display server with no other client resets when its last one leaves, and a window opened during the
        // reset loses its connection; holding this one for the process lets windows close and open again safely.
        _heldConnection = connection;
        return true;
    }
}
