namespace Velocrant.Engine;

/// <summary>
/// Stand-in of the ad-mediation service: interstitial, rewarded and app-open advertisements, a banner and a
/// medium rectangle. Every callback comes on the main thread at the start of a frame, never from inside the call
/// that caused it. A load fills after its format's delay with its fill rate; the next loads or displays of a format
/// can be made to fail. In a window with the advertisement overlay, a full-screen advertisement stays on screen
/// (<see cref="Showing"/>) with a countdown until its close button is pressed; a rewarded one grants its reward when
/// the countdown ends, none when closed early. Without the overlay (a headless run) it completes after
/// <see cref="HeadlessShowSeconds"/>, or fails, as <see cref="HeadlessOutcome"/> says. A world reset forgets every
/// advertisement and restores the settings.
/// </summary>
public static class AdService
{
    /// <summary>The name the service gives itself in revenue reports.</summary>
    public const string PlatformName = "Velocrant Mediation";

    public const string DefaultNetworkName = "Velocrant Test Network";
    public const float DefaultInitializeDelaySeconds = 0.2f;
    public const float DefaultCountdownSeconds = 5f;
    public const float DefaultRefreshSeconds = 30f;
    public const double DefaultRevenue = 0.0005;

    // A due time this close to the clock counts as reached, so sums of frame times do not miss it by rounding.
    private const double DueSlack = 1e-6;

    private static readonly List<(double Due, Action Work)> Timers = new();
    private static readonly List<(double Due, Action Work)> AddedWhileTicking = new();
    private static readonly List<Action> DueWork = new();
    private static System.Random _fill = new(0);
    private static bool _ticking;
    private static bool _initializing;

    static AdService()
    {
        EngineLoop.WorldReset += Forget;
    }

    /// <summary>Raised when the service has started, after <see cref="Initialize"/>.</summary>
    public static event Action? Initialized;

    public static bool IsInitialized { get; private set; }

    public static FullScreenAds Interstitial { get; } = new("INTER");

    public static RewardedAds Rewarded { get; } = new();

    public static FullScreenAds AppOpen { get; } = new("APPOPEN");

    public static ViewAds Banner { get; } = new("BANNER");

    public static ViewAds Mrec { get; } = new("MREC");

    /// <summary>The full-screen advertisement on screen, if any; at most one at a time.</summary>
    public static AdDisplay? Showing { get; internal set; }

    /// <summary>True while the window's <see cref="AdOverlay"/> exists: full-screen advertisements then wait for its close button.</summary>
    public static bool OverlayPresent { get; internal set; }

    public static float InitializeDelaySeconds { get; set; } = DefaultInitializeDelaySeconds;

    public static AdOutcome HeadlessOutcome { get; set; } = AdOutcome.Complete;

    /// <summary>How long a full-screen advertisement stays open without the overlay; 0 completes it in the frame it is displayed.</summary>
    public static float HeadlessShowSeconds { get; set; }

    /// <summary>How long a show that fails takes to report its display failure.</summary>
    public static float DisplayFailureDelaySeconds { get; set; }

    /// <summary>The overlay's countdown; a rewarded advertisement grants its reward when it ends.</summary>
    public static float CountdownSeconds { get; set; } = DefaultCountdownSeconds;

    /// <summary>How often a shown banner or medium rectangle with automatic refresh loads a new advertisement.</summary>
    public static float RefreshSeconds { get; set; } = DefaultRefreshSeconds;

    /// <summary>What each impression pays, in US dollars.</summary>
    public static double Revenue { get; set; } = DefaultRevenue;

    public static string NetworkName { get; set; } = DefaultNetworkName;

    /// <summary>True when full-screen advertisements wait for the overlay's close button.</summary>
    public static bool Presents => OverlayPresent && !EngineLoop.Headless;

    /// <summary>Starts the service; <see cref="Initialized"/> follows after <see cref="InitializeDelaySeconds"/> (again for a second call once started).</summary>
    public static void Initialize()
    {
        if (_initializing) return;
        _initializing = true;
        After(IsInitialized ? 0f : InitializeDelaySeconds, () =>
        {
            _initializing = false;
            IsInitialized = true;
            Raise(Initialized);
        });
    }

    /// <summary>Seeds the draws that decide whether a load fills.</summary>
    public static void SeedFill(int seed) => _fill = new System.Random(seed);

    internal static bool Fills(float fillRate) => fillRate >= 1f || _fill.NextDouble() < fillRate;

    /// <summary>Runs <paramref name="work"/> at the start of the first frame at least <paramref name="seconds"/> of real time from now.</summary>
    internal static void After(double seconds, Action work)
    {
        double due = Time.UnscaledTime + Math.Max(0d, double.IsFinite(seconds) ? seconds : 0d);
        if (_ticking) AddedWhileTicking.Add((due, work));
        else Insert(due, work);
    }

    internal static AdInfo Info(string format, string unit, string? placement) =>
        new(format, unit, NetworkName, string.IsNullOrEmpty(placement) ? format : placement, Revenue);

    internal static void Raise(Action? handlers)
    {
        if (handlers is null) return;
        foreach (Action handler in handlers.GetInvocationList().Cast<Action>()) Guard(handler);
    }

    internal static void Raise<T>(Action<T>? handlers, T a)
    {
        if (handlers is null) return;
        foreach (Action<T> handler in handlers.GetInvocationList().Cast<Action<T>>()) Guard(() => handler(a));
    }

    internal static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b)
    {
        if (handlers is null) return;
        foreach (Action<T1, T2> handler in handlers.GetInvocationList().Cast<Action<T1, T2>>()) Guard(() => handler(a, b));
    }

    internal static void Raise<T1, T2, T3>(Action<T1, T2, T3>? handlers, T1 a, T2 b, T3 c)
    {
        if (handlers is null) return;
        foreach (Action<T1, T2, T3> handler in handlers.GetInvocationList().Cast<Action<T1, T2, T3>>()) Guard(() => handler(a, b, c));
    }

    /// <summary>True for a usable unit id; an empty one is a logged error.</summary>
    internal static bool CheckUnit(string? unit, string format, string operation)
    {
        if (!string.IsNullOrEmpty(unit)) return true;
        Debug.LogError($"Ad service: {operation} of a {format} advertisement needs an ad unit id.");
        return false;
    }

    private static void Guard(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static void Insert(double due, Action work)
    {
        int at = Timers.Count;
        while (at > 0 && Timers[at - 1].Due > due) at--;
        Timers.Insert(at, (due, work));
    }

    internal static void Tick()
    {
        Showing?.Advance(Time.unscaledDeltaTime);
        if (Timers.Count > 0) RunDueTimers();
        Banner.Tick();
        Mrec.Tick();
    }

    private static void RunDueTimers()
    {
        double now = Time.UnscaledTime + DueSlack;
        int due = 0;
        while (due < Timers.Count && Timers[due].Due <= now) due++;
        if (due == 0) return;
        for (int i = 0; i < due; i++) DueWork.Add(Timers[i].Work);
        Timers.RemoveRange(0, due);
        _ticking = true;
        try
        {
            foreach (Action work in DueWork) Guard(work);
        }
        finally
        {
            _ticking = false;
            DueWork.Clear();
            foreach ((double at, Action work) in AddedWhileTicking) Insert(at, work);
            AddedWhileTicking.Clear();
        }
    }

    private static void Forget()
    {
        Timers.Clear();
        AddedWhileTicking.Clear();
        DueWork.Clear();
        _ticking = false;
        _initializing = false;
        IsInitialized = false;
        Initialized = null;
        Showing = null;
        OverlayPresent = false;
        _fill = new System.Random(0);
        InitializeDelaySeconds = DefaultInitializeDelaySeconds;
        HeadlessOutcome = AdOutcome.Complete;
        HeadlessShowSeconds = 0f;
        DisplayFailureDelaySeconds = 0f;
        CountdownSeconds = DefaultCountdownSeconds;
        RefreshSeconds = DefaultRefreshSeconds;
        Revenue = DefaultRevenue;
        NetworkName = DefaultNetworkName;
        Interstitial.Forget();
        Rewarded.Forget();
        AppOpen.Forget();
        Banner.Forget();
        Mrec.Forget();
    }
}
