namespace Velocrant.Content.Tests;

/// <summary>The SpeedRun course run from the spawn to the finish with the keyboard alone, by W/A/S/D and by the arrows.</summary>
public sealed class KeyboardCourseTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_with_ample_stamina_runs_from_the_spawn_through_every_section_and_up_both_ladders_to_the_finish(bool arrows)
    {
        Prefs.SetInt("FirstTimePlay", 1);
        _stage.Start();
        // A new player's speed with stamina enough that no section's drain exhausts the run.
        _stage.Profile.Stamina = 100000f;
        _stage.Player.Stamina.CurrentStamina = 100000f;
        int reached = 0;
        var run = new KeyboardCourseRun(_stage.View, n =>
        {
            SpeedRunStage.Frames(n);
            reached = Math.Max(reached, _stage.Controller.CurrentCheckpointIndex);
        }, arrows);

        bool finished = run.Run(KeyboardCourseRun.SpeedRunRoute, 1200, out string where);

        Assert.True(finished, where + " " + string.Join(" | ", _stage.Log.TakeLast(8)));
        Assert.Equal(2, run.LaddersClimbed);
        Assert.Equal(4, reached);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
