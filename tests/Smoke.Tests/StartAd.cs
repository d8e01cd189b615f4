using Varsel;

namespace Velocrant.Smoke.Tests;

/// <summary>
/// The app-open advertisement a launch shows once its first one has loaded: in a window it stays until its close
/// button is pressed, as a player would.
/// </summary>
internal static class StartAd
{
    /// <summary>An input-script line that presses the close button, late enough for the advertisement to be up at 60 frames a second or fewer.</summary>
    public const string CloseLine = "70 click " + AdOverlay.ObjectName + "/FullScreenAd/Close\n";

    /// <summary>Runs frames until the advertisement is up (at most <paramref name="limit"/>), then presses its close button.</summary>
    public static void Close(Action<int> frames, int limit = 240)
    {
        for (int i = 0; i < limit && AdService.Showing is not { IsDisplayed: true }; i++) frames(1);
        Assert.True(AdService.Showing is { IsDisplayed: true }, "the launch's app-open advertisement never showed");
        AdOverlay.Current!.transform.Find("FullScreenAd/Close")!.GetComponent<Button>()!.Press();
        frames(2);
        Assert.Null(AdService.Showing);
    }
}
