namespace Velocrant.Engine;

/// <summary>
/// A full-screen advertisement on screen: what the overlay draws (the countdown and the close button) and what
/// its buttons call. Without the overlay it closes itself when its time is up.
/// </summary>
public sealed class AdDisplay
{
    private readonly FullScreenAds _ads;
    private readonly bool _closesItself;

    internal AdDisplay(FullScreenAds ads, AdInfo info, float seconds, bool closesItself)
    {
        _ads = ads;
        _closesItself = closesItself;
        Info = info;
        CountdownSeconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        SecondsLeft = CountdownSeconds;
    }

    public AdInfo Info { get; }

    public string Unit => Info.AdUnitIdentifier;

    public bool IsRewarded => _ads is RewardedAds;

    public float CountdownSeconds { get; }

    /// <summary>Real seconds left on the countdown; it runs from the frame the advertisement is displayed.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>True once the advertisement is displayed (the frame after the show call).</summary>
    public bool IsDisplayed { get; private set; }

    public bool IsClosed { get; private set; }

    public bool RewardGranted { get; internal set; }

    /// <summary>The close button: ends the advertisement (before the countdown ends, a rewarded one grants nothing).</summary>
    public void Close()
    {
        if (!IsDisplayed || IsClosed) return;
        IsClosed = true;
        if (ReferenceEquals(AdService.Showing, this)) AdService.Showing = null;
        _ads.OnClosed(this);
    }

    /// <summary>A press on the advertisement itself.</summary>
    public void Click()
    {
        if (IsDisplayed && !IsClosed) _ads.OnClicked(this);
    }

    internal void Begin()
    {
        if (IsDisplayed || IsClosed) return;
        IsDisplayed = true;
        _ads.OnDisplayed(this);
        if (SecondsLeft <= 0f) EndCountdown();
    }

    internal void Advance(float seconds)
    {
        if (!IsDisplayed || IsClosed || SecondsLeft <= 0f) return;
        // Within a hundred-thousandth counts as done, so sums of frame times end on the frame they should.
        SecondsLeft = SecondsLeft - seconds <= 1e-5f ? 0f : SecondsLeft - seconds;
        if (SecondsLeft <= 0f) EndCountdown();
    }

    private void EndCountdown()
    {
        _ads.OnCountdownEnded(this);
        if (_closesItself) Close();
    }
}
