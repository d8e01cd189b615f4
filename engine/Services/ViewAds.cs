namespace Velocrant.Engine;

/// <summary>
/// The banner or the medium-rectangle format of the <see cref="AdService"/>: views made at a screen position,
/// shown from creation until hidden. A view loads when made and, while shown with automatic refresh, again every
/// <see cref="AdService.RefreshSeconds"/>; each advertisement that is on screen pays one impression.
/// </summary>
public sealed class ViewAds
{
    public const float DefaultLoadDelaySeconds = 0.5f;

    private readonly Dictionary<string, AdView> _byUnit = new(StringComparer.Ordinal);
    private readonly List<AdView> _views = new();

    internal ViewAds(string format) => Format = format;

    public event Action<string>? LoadStarted;

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>"BANNER" or "MREC".</summary>
    public string Format { get; }

    public float LoadDelaySeconds { get; set; } = DefaultLoadDelaySeconds;

    public float FillRate { get; set; } = 1f;

    public int FailNextLoads { get; set; }

    /// <summary>Every view made, in the order they were made.</summary>
    public IReadOnlyList<AdView> Views => _views;

    public AdView? Find(string unit) => unit is not null && _byUnit.TryGetValue(unit, out AdView? view) ? view : null;

    /// <summary>Makes the unit's view at the position and starts loading it; a view that exists only moves.</summary>
    public void Create(string unit, AdScreenPosition position)
    {
        if (!AdService.CheckUnit(unit, Format, "creating the view")) return;
        if (_byUnit.TryGetValue(unit, out AdView? existing))
        {
            existing.Position = position;
            return;
        }
        AdOverlay.EnsureInWindow();
        var view = new AdView(Format, unit, position) { IsShowing = true };
        _byUnit[unit] = view;
        _views.Add(view);
        StartLoad(view);
    }

    public void SetBackgroundColor(string unit, Color color)
    {
        if (Require(unit, "setting the background colour") is { } view) view.BackgroundColor = color;
    }

    public void Show(string unit)
    {
        if (Require(unit, "showing") is { } view) view.IsShowing = true;
    }

    public void Hide(string unit)
    {
        if (Require(unit, "hiding") is { } view) view.IsShowing = false;
    }

    /// <summary>Moves the view to the position of the service's number (see <see cref="AdScreenPosition"/>); another number is a logged error.</summary>
    public void UpdatePosition(string unit, int position)
    {
        if (Require(unit, "moving") is not { } view) return;
        if (!Enum.IsDefined((AdScreenPosition)position))
        {
            Debug.LogError($"Ad service: {position} is not a screen position; the {Format} view stays at {view.Position}.");
            return;
        }
        view.Position = (AdScreenPosition)position;
    }

    public void StartAutoRefresh(string unit)
    {
        if (Require(unit, "starting the refresh") is not { } view) return;
        view.AutoRefresh = true;
        view.NextLoadAt = Math.Max(view.NextLoadAt, Time.UnscaledTime + AdService.RefreshSeconds);
    }

    public void StopAutoRefresh(string unit)
    {
        if (Require(unit, "stopping the refresh") is { } view) view.AutoRefresh = false;
    }

    /// <summary>A press on the shown view.</summary>
    public void Click(string unit)
    {
        if (Find(unit) is { IsShowing: true, IsLoaded: true } view) AdService.Raise(Clicked, unit, AdService.Info(Format, view.Unit, null));
    }

    internal void Tick()
    {
        double now = Time.UnscaledTime;
        for (int i = 0; i < _views.Count; i++)
        {
            AdView view = _views[i];
            if (!view.IsShowing) continue;
            if (view.IsLoaded && !view.ImpressionPaid)
            {
                view.ImpressionPaid = true;
                AdService.Raise(RevenuePaid, view.Unit, AdService.Info(Format, view.Unit, null));
            }
            if (view.AutoRefresh && !view.IsLoading && now >= view.NextLoadAt) StartLoad(view);
        }
    }

    internal void Forget()
    {
        _byUnit.Clear();
        _views.Clear();
        LoadStarted = null;
        Loaded = null;
        LoadFailed = null;
        Clicked = null;
        RevenuePaid = null;
        LoadDelaySeconds = DefaultLoadDelaySeconds;
        FillRate = 1f;
        FailNextLoads = 0;
    }

    private AdView? Require(string unit, string operation)
    {
        if (Find(unit) is { } view) return view;
        Debug.LogError($"Ad service: {operation} needs a {Format} view made for the unit \"{unit}\" first.");
        return null;
    }

    private void StartLoad(AdView view)
    {
        view.IsLoading = true;
        AdService.Raise(LoadStarted, view.Unit);
        if (!AdService.IsInitialized)
        {
            AdService.After(0d, () => FinishLoad(view, new AdError(AdError.NotInitialized, "The ad service is not initialised.")));
            return;
        }
        AdService.After(LoadDelaySeconds, () =>
        {
            if (FailNextLoads > 0)
            {
                FailNextLoads--;
                FinishLoad(view, new AdError(AdError.NoFill, "No fill."));
            }
            else
            {
                FinishLoad(view, AdService.Fills(FillRate) ? null : new AdError(AdError.NoFill, "No fill."));
            }
        });
    }

    private void FinishLoad(AdView view, AdError? error)
    {
        if (!_byUnit.ContainsKey(view.Unit)) return;
        view.IsLoading = false;
        view.NextLoadAt = Time.UnscaledTime + AdService.RefreshSeconds;
        if (error is not null)
        {
            AdService.Raise(LoadFailed, view.Unit, error);
            return;
        }
        view.IsLoaded = true;
        view.ImpressionPaid = false;
        AdService.Raise(Loaded, view.Unit, AdService.Info(Format, view.Unit, null));
    }
}
