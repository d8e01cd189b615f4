namespace Velocrant.Content.Tests;

/// <summary>Outside the game scene the options that need the player or the checkpoints only warn.</summary>
public sealed class DebugOptionsOutsideTheGameRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        Varsel.VarselAdsSdk.s_isRemoveAds = false;
        _stage.Dispose();
    }

    [Fact]
    public void In_the_mode_selection_they_warn_and_change_nothing()
    {
        Prefs.SetInt("Coins", 5);
        Scenes.LoadScene(GameScenes.Start);
        SpeedRunStage.Frames(60);

        foreach (DebugOption option in DebugConsole.Options.Where(o => ReferenceEquals(o.Container, SROptions.Current))) option.Invoke();

        Assert.Equal(5, Prefs.GetInt("Coins", 0));
        Assert.Equal(7, _stage.Entries.Count(e => e.Type == LogType.Warning && e.Text.StartsWith("Debug option ", StringComparison.Ordinal)));
        Assert.DoesNotContain(_stage.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }
}
