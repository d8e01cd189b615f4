namespace Velocrant.Tests.Gameplay.Ui;

public sealed class CanvasRatioAdjusterTests : GameplayTest
{
    private readonly (int Width, int Height) _screen = (Screen.width, Screen.height);

    public override void Dispose()
    {
        Screen.SetResolution(_screen.Width, _screen.Height, false);
        base.Dispose();
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1280, 720, 1f)]
    public void Screens_at_least_as_wide_as_the_target_match_height_and_narrower_ones_width(int width, int height, float match)
    {
        Screen.SetResolution(width, height, false);
        var go = new GameObject("Canvas");
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = 0.5f;
        go.AddComponent<CanvasRatioAdjuster>();
        EngineLoop.RunFrames(1);
        Assert.Equal(match, scaler.matchWidthOrHeight);
    }

    [Fact]
    public void Without_a_scaler_it_says_so_and_changes_nothing()
    {
        CanvasRatioAdjuster adjuster = new GameObject("Canvas").AddComponent<CanvasRatioAdjuster>();
        EngineLoop.RunFrames(1);
        adjuster.AdjustCanvasRatio();
        Assert.Equal(2, Log.Lines.Count(l => l == ("CanvasScaler not assigned!", LogType.Error)));
    }
}
