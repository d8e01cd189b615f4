using System.Runtime.InteropServices;

namespace Velocrant.Engine;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a quit: the loop ends at the end of the current frame, so the quit callbacks
/// run and the prefs are flushed before the program exits. A second signal ends the process at once, for a loop that
/// no longer runs frames. A signal the parent left ignored (a shell's background job ignores SIGINT, nohup ignores
/// SIGHUP) is taken too: the runtime keeps an ignored signal ignored, and the game would then never quit on it.
/// </summary>
public static class QuitSignals
{
    private static readonly (PosixSignal Signal, int Number)[] Handled = [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1)];
    private static readonly List<PosixSignalRegistration> Registrations = [];
    private static int _received;

    /// <summary>The first signal received, or null.</summary>
    public static PosixSignal? Received
    {
        get
        {
            int signal = Volatile.Read(ref _received);
            return signal == 0 ? null : (PosixSignal)signal;
        }
    }

    /// <summary>The shell's convention for a program ended by a signal: 128 plus its number; null without a signal.</summary>
    public static int? ExitCode => Received is { } received ? 128 + Array.Find(Handled, h => h.Signal == received).Number : null;

    /// <summary>Takes the signals; call it before anything writes to the console.</summary>
    public static void Listen()
    {
        if (Registrations.Count > 0) return;
        // All before the first registration, which sets up the runtime's signal handling and claims SIGINT as it stands.
        int[] ignored = OperatingSystem.IsWindows() ? [] : Handled.Select(h => h.Number).Where(n => SignalDisposition.Get(n) == SignalDisposition.Ignore).ToArray();
        foreach (int number in ignored) SignalDisposition.Set(number, SignalDisposition.Default);
        foreach ((PosixSignal signal, _) in Handled)
        {
            try
            {
                Registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // The platform has no such signal; nothing can send it.
            }
        }
        // Claimed by the runtime while still ignored (the console was used first), so no handler came: ignored, not fatal.
        foreach (int number in ignored)
            if (SignalDisposition.Get(number) == SignalDisposition.Default) SignalDisposition.Set(number, SignalDisposition.Ignore);
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) != 0) return;
        context.Cancel = true;
        Application.Quit();
    }
}
