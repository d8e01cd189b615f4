/*
 * Runs the whole VavuvOdoz course with a scripted keyboard player. The test closes the tutorial
 * panel if it is open, then hands the runner a callback for stepping frames, which also lets the
 * test watch checkpoint progress as the run goes on.
 */
using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>The VavuvOdoz stage played from its tile to the finish by a careful new player on the keyboard.</summary>
public sealed class VavuvOdozCourseTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        // Simulated keys are static state, so a key still held when a run fails would carry over
        // into later tests.
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Fact]
    public void A_new_player_crosses_every_minigame_on_the_keyboard_and_reaches_the_finish_without_dying()
    {
        _stage.Start(ModeType.VavuvOdoz);
        Tutorialpanel tutorial = _stage.Locator.popupManager!.tutorialPanel!;
        if (tutorial.IsVisible()) tutorial.btnOK!.onClick.Invoke();
        SpeedRunStage.Frames(30);
        int reached = 0;
        var run = new VavuvOdozKeyboardRun(_stage.View, _stage.Find, n =>
        {
            SpeedRunStage.Frames(n);
            // Keeps the highest checkpoint index seen, sampled after each batch of frames the
            // runner asks for.
            reached = Math.Max(reached, _stage.Controller.CurrentCheckpointIndex);
        });

        // Gives the runner a budget of 36,000 frames to pass the z of Checkpoint8; the text it
        // hands back becomes the failure message.
        Assert.True(run.Run(_stage.Find("Checkpoint8").position.z, 60 * 600, out string where), where);
        Assert.Equal(8, reached);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
