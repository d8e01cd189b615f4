namespace Velocrant.Engine;

/// <summary>The rewarded format of the <see cref="AdService"/>: the reward comes when the countdown ends, none when the advertisement is closed before.</summary>
public sealed class RewardedAds : FullScreenAds
{
    internal RewardedAds()
        : base("REWARDED")
    {
    }

    public event Action<string, AdInfo>? RewardReceived;

    /// <summary>False makes the advertisement end without its reward, as when the viewer closes it early.</summary>
    public bool GrantReward { get; set; } = true;

    internal override void OnCountdownEnded(AdDisplay display)
    {
        if (!GrantReward) return;
        display.RewardGranted = true;
        AdService.Raise(RewardReceived, display.Unit, display.Info);
    }

    internal override void Forget()
    {
        base.Forget();
        RewardReceived = null;
        GrantReward = true;
    }
}
