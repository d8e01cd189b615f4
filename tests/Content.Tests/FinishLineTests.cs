using Velocrant.Content.Stages;

namespace Velocrant.Content.Tests;

/// <summary>The SpeedRun finish line on the last block: crossing it shows the win well before the finish checkpoint and its advertisement.</summary>
public sealed class FinishLineTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Fact]
    public void A_new_player_walking_on_from_the_line_reaches_the_finish_a_second_after_the_confetti()
    {
        Prefs.SetInt("FirstTimePlay", 1);
        _stage.Start();
        _stage.Profile.Stamina = 100000f;
        _stage.Player.Stamina.CurrentStamina = 100000f;
        _stage.Controller.UpdatePlayerPosition(new Vector3(3f, 0.1f, 58.5f), Vector3.zero);
        SpeedRunStage.Frames(30);
        FinishLine line = EngineObject.FindObjectsOfType<FinishLine>().Single();
        int frame = 0, crossed = -1, finished = -1;
        var run = new KeyboardCourseRun(_stage.View, n =>
        {
            SpeedRunStage.Frames(n);
            frame += n;
            if (crossed < 0 && line.Sign!.activeSelf && line.Confetti.All(c => c.isPlaying)) crossed = frame;
            if (finished < 0 && _stage.Controller.CurrentCheckpointIndex == 4) finished = frame;
        }, arrows: false);

        Assert.True(run.Run([(3f, 64.2f, float.NaN), (3f, 67.5f, float.NaN)], 1200, out string where), where);
        Assert.True(crossed > 0 && finished > 0, $"the line at frame {crossed}, the finish at {finished}");
        float seconds = (finished - crossed) * Time.fixedDeltaTime;
        Assert.True(seconds >= 0.8f, $"the win shows {seconds:0.00} s before the finish");
    }
}
