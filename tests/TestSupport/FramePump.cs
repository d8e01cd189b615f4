using System.Diagnostics;

namespace Velocrant.TestSupport;

/// <summary>
/// Steps headless frames of the default frame time as fast as they run. Game time stands still while an HTTP
/// request is in flight, as if the network answered between two frames: the game sees no more frames pass during
/// a request than it would with a quick server, and no test sleeps to give the network time.
/// </summary>
public static class FramePump
{
    /// <summary>The longest a single request may hold the frames back (the requests' own time-out is 30 s).</summary>
    public static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(35);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="timeoutSeconds"/> of real time.</summary>
    public static void RunUntil(Func<bool> done, double timeoutSeconds = 10) => Until(done, timeoutSeconds, paced: false);

    /// <summary>
    /// Runs frames a real millisecond apart until <paramref name="done"/> holds: for a wait on a worker the pump cannot
    /// see (a socket connecting), where the game time it takes should stay near the real time.
    /// </summary>
    public static void RunPacedUntil(Func<bool> done, double timeoutSeconds = 10) => Until(done, timeoutSeconds, paced: true);

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public static void RunGameSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / EngineLoop.DefaultFrameTime);
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>One frame, then the wait for the requests it left in flight.</summary>
    public static void Step()
    {
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.True(SpinWait.SpinUntil(() => HttpGet.InFlight == 0, AnswerLimit), $"An HTTP request had no answer within {AnswerLimit.TotalSeconds} s.");
    }

    private static void Until(Func<bool> done, double timeoutSeconds, bool paced)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < timeoutSeconds, $"Not done within {timeoutSeconds} s of real time.");
            Step();
            if (paced) Thread.Sleep(1);
        }
    }
}
