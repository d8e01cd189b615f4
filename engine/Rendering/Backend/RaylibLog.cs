using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>The native library's messages: warnings and errors go to the engine's log; while a window opens they are kept to explain a failure.</summary>
internal static unsafe class RaylibLog
{
    private static readonly List<string> Held = [];
    private static bool _installed;
    private static bool _holding;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>Keeps the messages that follow instead of logging them, until <see cref="Release"/>.</summary>
    public static void Hold()
    {
        Held.Clear();
        _holding = true;
    }

    /// <summary>The kept messages; they are logged now when <paramref name="log"/> is set.</summary>
    public static IReadOnlyList<string> Release(bool log)
    {
        _holding = false;
        string[] held = Held.ToArray();
        Held.Clear();
        if (log)
        {
            foreach (string message in held) Debug.LogWarning(message);
        }
        return held;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        string message = "Window: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        try
        {
            if (_holding) Held.Add(message);
            else if (level >= (int)TraceLogLevel.Error) Debug.LogError(message);
            else Debug.LogWarning(message);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(message + " (" + e.Message + ")");
        }
    }
}
