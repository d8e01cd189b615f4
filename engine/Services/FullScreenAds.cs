namespace Velocrant.Engine;

/// <summary>
/// One full-screen format of the <see cref="AdService"/>: each ad unit loads one advertisement, which a show
/// uses up; the unit needs a new load afterwards. Loads fail while the service has not started, when the fill
/// rate draws no advertisement, or while <see cref="FailNextLoads"/> counts down.
/// </summary>
public class FullScreenAds
{
    public const float DefaultLoadDelaySeconds = 0.5f;

    private readonly Dictionary<string, UnitState> _units = new(StringComparer.Ordinal);

    internal FullScreenAds(string format) => Format = format;

    private enum UnitState
    {
        Empty,
        Loading,
        Ready,
        Showing,
    }

    /// <summary>Raised when a load starts, before its result: what the service was asked to load.</summary>
    public event Action<string>? LoadStarted;

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>"INTER", "REWARDED" or "APPOPEN".</summary>
    public string Format { get; }

    public float LoadDelaySeconds { get; set; } = DefaultLoadDelaySeconds;

    /// <summary>The share of loads that find an advertisement, 0 to 1.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>So many of the next loads fail (counted down by each failure it causes).</summary>
    public int FailNextLoads { get; set; }

    /// <summary>So many of the next shows of a loaded advertisement fail to display.</summary>
    public int FailNextDisplays { get; set; }

    /// <summary>Loads an advertisement into the unit unless one is loaded, loading or on screen.</summary>
    public void Load(string unit)
    {
        if (!AdService.CheckUnit(unit, Format, "a load")) return;
        if (State(unit) != UnitState.Empty) return;
        _units[unit] = UnitState.Loading;
        AdService.Raise(LoadStarted, unit);
        if (!AdService.IsInitialized)
        {
            AdService.After(0d, () => FailLoad(unit, new AdError(AdError.NotInitialized, "The ad service is not initialised.")));
            return;
        }
        AdService.After(LoadDelaySeconds, () => FinishLoad(unit));
    }

    public bool IsReady(string unit) => unit is not null && State(unit) == UnitState.Ready;

    /// <summary>Shows the unit's advertisement; without one, or while another is on screen, the display fails.</summary>
    public void Show(string unit, string? placement = null, string? customData = null)
    {
        if (!AdService.CheckUnit(unit, Format, "a show")) return;
        AdOverlay.EnsureInWindow();
        AdInfo info = AdService.Info(Format, unit, placement);
        if (State(unit) != UnitState.Ready)
        {
            FailDisplay(unit, new AdError(AdError.NotReady, "No advertisement is loaded."), info);
            return;
        }
        if (AdService.Showing is not null)
        {
            FailDisplay(unit, new AdError(AdError.AnotherAdShowing, "Another advertisement is on screen."), info);
            return;
        }
        _units[unit] = UnitState.Empty;
        if (FailNextDisplays > 0 || (!AdService.Presents && AdService.HeadlessOutcome == AdOutcome.Fail))
        {
            if (FailNextDisplays > 0) FailNextDisplays--;
            FailDisplay(unit, new AdError(AdError.DisplayFailed, "The advertisement failed to display."), info);
            return;
        }
        _units[unit] = UnitState.Showing;
        var display = AdService.Presents
            ? new AdDisplay(this, info, AdService.CountdownSeconds, closesItself: false)
            : new AdDisplay(this, info, AdService.HeadlessShowSeconds, closesItself: true);
        AdService.Showing = display;
        AdService.After(0d, display.Begin);
    }

    internal void OnDisplayed(AdDisplay display)
    {
        AdService.Raise(Displayed, display.Unit, display.Info);
        AdService.Raise(RevenuePaid, display.Unit, display.Info);
    }

    internal virtual void OnCountdownEnded(AdDisplay display)
    {
    }

    internal void OnClicked(AdDisplay display) => AdService.Raise(Clicked, display.Unit, display.Info);

    internal void OnClosed(AdDisplay display)
    {
        if (State(display.Unit) == UnitState.Showing) _units[display.Unit] = UnitState.Empty;
        AdService.Raise(Hidden, display.Unit, display.Info);
    }

    internal virtual void Forget()
    {
        _units.Clear();
        LoadStarted = null;
        Loaded = null;
        LoadFailed = null;
        DisplayFailed = null;
        Displayed = null;
        Clicked = null;
        Hidden = null;
        RevenuePaid = null;
        LoadDelaySeconds = DefaultLoadDelaySeconds;
        FillRate = 1f;
        FailNextLoads = 0;
        FailNextDisplays = 0;
    }

    private UnitState State(string unit) => _units.TryGetValue(unit, out UnitState state) ? state : UnitState.Empty;

    private void FinishLoad(string unit)
    {
        if (State(unit) != UnitState.Loading) return;
        if (FailNextLoads > 0)
        {
            FailNextLoads--;
            FailLoad(unit, new AdError(AdError.NoFill, "No fill."));
            return;
        }
        if (!AdService.Fills(FillRate))
        {
            FailLoad(unit, new AdError(AdError.NoFill, "No fill."));
            return;
        }
        _units[unit] = UnitState.Ready;
        AdService.Raise(Loaded, unit, AdService.Info(Format, unit, null));
    }

    private void FailDisplay(string unit, AdError error, AdInfo info) =>
        AdService.After(AdService.DisplayFailureDelaySeconds, () => AdService.Raise(DisplayFailed, unit, error, info));

    private void FailLoad(string unit, AdError error)
    {
        if (State(unit) == UnitState.Loading) _units[unit] = UnitState.Empty;
        AdService.Raise(LoadFailed, unit, error);
    }
}
