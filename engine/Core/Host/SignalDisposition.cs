using System.Runtime.InteropServices;

namespace Velocrant.Engine;

/// <summary>What a Unix signal does to the process when no handler takes it: its default action, or nothing.</summary>
internal static unsafe partial class SignalDisposition
{
    public const nint Default = 0;
    public const nint Ignore = 1;

    // Larger than struct sigaction on every Unix the runtime runs on; the handler is its first field everywhere.
    private const int ActionSize = 256;

    /// <summary>The handler of <paramref name="signal"/>: <see cref="Default"/>, <see cref="Ignore"/> or a function.</summary>
    public static nint Get(int signal)
    {
        byte* action = stackalloc byte[ActionSize];
        new Span<byte>(action, ActionSize).Clear();
        return SigAction(signal, null, action) == 0 ? *(nint*)action : Default;
    }

    /// <summary>Sets <paramref name="signal"/> to <see cref="Default"/> or <see cref="Ignore"/>, with no flags and no mask.</summary>
    public static void Set(int signal, nint handler)
    {
        byte* action = stackalloc byte[ActionSize];
        new Span<byte>(action, ActionSize).Clear();
        *(nint*)action = handler;
        SigAction(signal, action, null);
    }

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static partial int SigAction(int signal, byte* action, byte* previous);
}
