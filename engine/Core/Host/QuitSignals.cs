using System.Runtime.InteropServices;

namespace Velocrant.Engine;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a quit: the loop ends at the end of the current frame, so the quit callbacks
/// run and the prefs are flushed before the program exits. A second signal ends the process at once, for a loop that
/// no longer runs frames.
/// </summary>
public static class QuitSignals
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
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
    public static int? ExitCode => Received switch
    {
        PosixSignal.SIGHUP => 129,
        PosixSignal.SIGINT => 130,
        PosixSignal.SIGTERM => 143,
        _ => null,
    };

    public static void Listen()
    {
        if (Registrations.Count > 0) return;
        foreach (PosixSignal signal in Handled)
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
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) != 0) return;
        context.Cancel = true;
        Application.Quit();
    }
}
