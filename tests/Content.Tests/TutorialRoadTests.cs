/*
 * Checks how the SpeedRun stage guides a player with trails of arrows. Each test starts its own
 * stage, reads the tutorial component through the stage's locator, and disposes the stage
 * afterwards. One test checks the wiring of targets and the shared arrow template. The other two
 * play the trail's life: shown, then ended by a training press or by reaching a checkpoint, with
 * the finished state visible both in the profile and under a Prefs key.
 */
using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>The guidance arrows of the SpeedRun stage, from a fresh profile's first game to the first checkpoint.</summary>
public sealed class TutorialRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private TutorialTraining Tutorial => _stage.Locator.tutorialTraining!;

    [Fact]
    public void TheStageHoldsTheArrowTemplateAndItsThreeTargets()
    {
        _stage.Start();

        Assert.Same(_stage.Find("Treadmill"), Tutorial.treadmillTutorial.target);
        Assert.Same(_stage.Find("PetGate"), Tutorial.petTutorial.target);
        Assert.Same(_stage.Find("Checkpoint0"), Tutorial.startTutorial.target);
        Assert.True(_stage.Find("Checkpoint0").GetComponent<Checkpoint>()!.isStartingCheckpoint);
        // One template serves all three trails, so the reference is compared by identity, not by
        // equal looks.
        GameObject arrow = Tutorial.treadmillTutorial.arrowPrefab!;
        Assert.Same(arrow, Tutorial.petTutorial.arrowPrefab);
        Assert.Same(arrow, Tutorial.startTutorial.arrowPrefab);
        Assert.NotNull(arrow.GetComponent<MeshRenderer>());
        Assert.DoesNotContain(_stage.Log, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void AFreshPlayerIsLedToTheTreadmillUntilTheFirstTrainingWhichStoresTheFlag()
    {
        _stage.Start();
        Vector3 from = _stage.View.transform.position;
        Vector3 treadmill = Tutorial.treadmillTutorial.target!.position;
        // One arrow per two units of distance, rounded down and capped at ten: 13 units give 6
        // arrows, 30 units give 10 rather than 15. It is measured before any move, since the
        // player's position sets the count.
        int expected = Math.Min(10, (int)(Vector3.Distance(from, treadmill) / 2f));

        Assert.True(Tutorial.IsTreadmillTutorialActive());
        IReadOnlyList<GameObject?> trail = Tutorial.ArrowsOf(TutorialType.Training);
        // Counts active arrows only, so the trail may hold inactive ones without failing.
        Assert.Equal(expected, trail.Count(a => a!.activeSelf));
        Assert.True(ColorHex.TryParseHtmlString("#FFD23F", out Color yellow));
        Assert.All(trail, a => Assert.Equal(yellow, a!.GetComponent<MeshRenderer>()!.material!.color));
        Transform first = trail[0]!.transform;
        Assert.Equal(from.y + 0.2f, first.position.y, 3);

        _stage.MoveTo("Treadmill");
        _stage.Locator.uiControllerView!.btnTrainSpeedBtn!.Press();
        SpeedRunStage.Frames(2);

        Assert.False(Tutorial.IsTreadmillTutorialActive());
        Assert.True(_stage.Profile.IsTutorialTraining);
        Assert.Equal(1, Prefs.GetInt("ITtTraining", 0));
    }

    [Fact]
    public void ReachingTheFirstCheckpointEndsEveryTrailAndMarksTheStartedTutorialDone()
    {
        _stage.Start();
        // Started by hand, so the assertion after the move has an active trail to see ending.
        Tutorial.StartStartedTutorial();
        Assert.True(Tutorial.IsTutorialActive(TutorialType.Started));

        _stage.MoveTo("Checkpoint1");

        Assert.False(Tutorial.HasActiveTutorials());
        Assert.True(_stage.Profile.IsStartedTutorial);
        Assert.Equal(1, Prefs.GetInt("IStartedTT", 0));
    }
}
