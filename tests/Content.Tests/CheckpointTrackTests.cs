using _Velocrant.Scripts.UI.Progress;
using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>The HUD's checkpoint track holds one marker per checkpoint of the stage, every one on the bar and clear of the next.</summary>
public sealed class CheckpointTrackTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(ModeType.SpeedRun)]
    [InlineData(ModeType.VavuvOdoz)]
    [InlineData(ModeType.Brainrot)]
    public void Every_checkpoint_marker_lies_on_the_bar_apart_from_its_neighbours(ModeType mode)
    {
        _stage.Start(mode);
        SpeedRunStage.Frames(5);
        ProgressUI track = _stage.Locator.uiControllerView!.progressUI!;
        (float barLeft, float barRight) = Span((RectTransform)track._background!.transform);
        List<(float Left, float Right)> markers = [.. track._content!.GetComponentsInChildren<LocationUI>().Select(m => Span((RectTransform)m.transform)).OrderBy(s => s.Left)];

        Assert.Equal(_stage.Checkpoints.allCheckpoints.Count, markers.Count);
        Assert.All(markers, m => Assert.True(m.Left >= barLeft - 0.5f && m.Right <= barRight + 0.5f, $"{mode}: a marker at {m.Left:0.#}-{m.Right:0.#} leaves the bar {barLeft:0.#}-{barRight:0.#}"));
        for (int i = 1; i < markers.Count; i++) Assert.True(markers[i].Left >= markers[i - 1].Right, $"{mode}: markers {i - 1} and {i} overlap");
    }

    private static (float Left, float Right) Span(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.x), corners.Max(c => c.x));
    }
}
