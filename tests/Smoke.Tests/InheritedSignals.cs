using System.Runtime.InteropServices;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The quit signals as a terminal starts a program: a test host started under nohup, or as a script's background job,
/// has SIGHUP or SIGINT ignored, and every program it starts inherits that; the game rightly keeps an inherited ignore.
/// </summary>
internal static unsafe partial class InheritedSignals
{
    private static readonly int[] QuitSignals = [1, 2, 15];
    private const nint Default = 0;
    private const nint Ignore = 1;

    // Larger than struct sigaction on every Unix the runtime runs on; the handler is its first field everywhere.
    private const int ActionSize = 256;

    /// <summary>Gives every quit signal this process ignores its default action, so the programs it starts can take them.</summary>
    public static void RestoreDefaults()
    {
        if (OperatingSystem.IsWindows()) return;
        byte* action = stackalloc byte[ActionSize];
        foreach (int signal in QuitSignals)
        {
            new Span<byte>(action, ActionSize).Clear();
            if (SigAction(signal, null, action) != 0 || *(nint*)action != Ignore) continue;
            new Span<byte>(action, ActionSize).Clear();
            *(nint*)action = Default;
            SigAction(signal, action, null);
        }
    }

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static partial int SigAction(int signal, byte* action, byte* previous);
}
