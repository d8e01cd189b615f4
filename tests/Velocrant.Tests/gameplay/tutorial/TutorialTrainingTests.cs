using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay.Tutorial;

public sealed class TutorialTrainingTests : GameplayTest
{
    private TutorialTraining _tutorial = null!;
    private PlayerView _player = null!;
    private PlayerProfile _profile = null!;

    [Theory]
    [InlineData(9f, 4)]
    [InlineData(30f, 10)]
    public void ATrailLaysOneArrowPerSpacingTowardsTheTargetUpToTheMaximum(float distance, int arrows)
    {
        Start();
        Vector3 from = _player.transform.position;
        _tutorial.treadmillTutorial.target!.position = from + new Vector3(0.6f, 0, 0.8f) * distance;

        _tutorial.StartTreadmillTutorial();

        IReadOnlyList<GameObject?> trail = _tutorial.ArrowsOf(TutorialType.Training);
        Assert.Equal(arrows, trail.Count);
        for (int i = 0; i < arrows; i++)
        {
            Vector3 expected = from + new Vector3(0.6f, 0, 0.8f) * (2f * (i + 1)) + new Vector3(0, 0.2f, 0);
            AssertNear(expected, trail[i]!.transform.position);
            Assert.True(trail[i]!.activeSelf);
        }
        Assert.True(_tutorial.IsTreadmillTutorialActive());
    }

    [Fact]
    public void ATargetAboveThePlayerGetsArrowsAtThePlayersHeightSpacedAlongTheGroundAndPointingUpAtIt()
    {
        Start();
        Vector3 from = _player.transform.position;
        Vector3 target = from + new Vector3(0, 6, 8);
        _tutorial.petTutorial.target!.position = target;

        _tutorial.StartPetTutorial();

        IReadOnlyList<GameObject?> trail = _tutorial.ArrowsOf(TutorialType.Pet);
        Assert.Equal(5, trail.Count);
        Transform first = trail[0]!.transform;
        // The unit direction is (0, 0.6, 0.8): 1.6 units along the ground per arrow.
        AssertNear(from + new Vector3(0, 0.2f, 1.6f), first.position);
        AssertNear((target - first.position).normalized, first.forward);
    }

    [Fact]
    public void ATrailStartedNearItsTargetGrowsAsThePlayerWalksAwayAndFollowsTheDistanceOnEveryRefresh()
    {
        Start();
        Vector3 from = _player.transform.position;
        _tutorial.treadmillTutorial.target!.position = from + new Vector3(0, 0, 1);
        _tutorial.StartTreadmillTutorial();
        Assert.Empty(_tutorial.ArrowsOf(TutorialType.Training));

        _tutorial.treadmillTutorial.target.position = from + new Vector3(0, 0, 9);
        EngineLoop.RunFrames(8);
        Assert.Equal(4, Shown());

        _tutorial.treadmillTutorial.target.position = from + new Vector3(0, 0, 5);
        EngineLoop.RunFrames(8);
        Assert.Equal(2, Shown());
        Assert.Equal(4, _tutorial.ArrowsOf(TutorialType.Training).Count);

        _tutorial.treadmillTutorial.target.position = from + new Vector3(0, 0, 1.5f);
        EngineLoop.RunFrames(8);
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void StartingAnActiveTutorialAgainRebuildsItsTrailFromThePlayersPosition()
    {
        Start();
        _tutorial.treadmillTutorial.target!.position = _player.transform.position + new Vector3(0, 0, 9);
        _tutorial.StartTreadmillTutorial();
        GameObject first = _tutorial.ArrowsOf(TutorialType.Training)[0]!;

        _tutorial.treadmillTutorial.target.position = _player.transform.position + new Vector3(0, 0, 13);
        _tutorial.StartTreadmillTutorial();
        EngineLoop.RunFrames(1);

        Assert.False(first);
        Assert.Equal(6, _tutorial.ArrowsOf(TutorialType.Training).Count);
    }

    [Fact]
    public void TheStartedTrailIsLaidOnlyWhenItStartsAndTheRefreshEndsWithTheLastActiveTutorial()
    {
        Start();
        Vector3 from = _player.transform.position;
        _tutorial.startTutorial.target!.position = from + new Vector3(0, 0, 9);
        _tutorial.StartStartedTutorial();
        _tutorial.startTutorial.target.position = from + new Vector3(0, 0, 1);
        EngineLoop.RunFrames(12);
        Assert.Equal(4, _tutorial.ArrowsOf(TutorialType.Started).Count(a => a!.activeSelf));

        _tutorial.StopAllTutorials();
        EngineLoop.RunFrames(1);

        Assert.False(_tutorial.HasActiveTutorials());
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Transform>(), t => t.name.StartsWith("Arrow"));
    }

    [Fact]
    public void ReachingACheckpointMarksTheStartedTutorialDoneInTheProfileEvenIfItNeverStarted()
    {
        Start();
        Assert.False(_profile.IsStartedTutorial);

        _tutorial.StopAllTutorials();

        Assert.True(_profile.IsStartedTutorial);
        Assert.Equal(1, Prefs.GetInt("IStartedTT", 0));
    }

    [Fact]
    public void ADoneTreadmillTutorialInTheProfileIsNotStartedWithTheGame()
    {
        Prefs.SetInt("ITtTraining", 1);
        NewGameManager(ModeType.SpeedRun);
        new StageFixture().Build();
        EngineLoop.RunFrames(15);

        Assert.False(ViewController.Instance!.tutorialTraining!.HasActiveTutorials());
    }

    [Fact]
    public void AMissingTargetOrArrowIsReportedAndTheTutorialDoesNotStart()
    {
        Start();
        _tutorial.StopTreadmillTutorial();
        _tutorial.petTutorial.arrowPrefab = null;

        _tutorial.StartPetTutorial();
        _tutorial.StopTutorial(TutorialType.None);

        Assert.False(_tutorial.IsPetTutorialActive());
        Assert.Contains(Log.Lines, l => l is { Type: LogType.Error, Message: "TutorialTraining: Missing components for Pet!" });
    }

    [Fact]
    public void ArrowsWithARendererTakeTheTutorialsColourAndPausingHidesThemWithoutStoppingIt()
    {
        Start();
        GameObject arrow = GameObject.CreateTemplate("ArrowMesh");
        arrow.AddComponent<MeshFilter>().sharedMesh = Primitives.GetMesh(PrimitiveType.Cube);
        arrow.AddComponent<MeshRenderer>();
        _tutorial.petTutorial.arrowPrefab = arrow;
        _tutorial.petTutorial.arrowColor = Color.yellow;
        _tutorial.petTutorial.target!.position = _player.transform.position + new Vector3(9, 0, 0);
        _tutorial.StartPetTutorial();

        _tutorial.PauseAllTutorials();

        IReadOnlyList<GameObject?> trail = _tutorial.ArrowsOf(TutorialType.Pet);
        Assert.All(trail, a => Assert.Equal(Color.yellow, a!.GetComponent<MeshRenderer>()!.material!.color));
        Assert.All(trail, a => Assert.False(a!.activeSelf));
        Assert.True(_tutorial.IsPetTutorialActive());
        _tutorial.ResumeTutorial(TutorialType.Pet);
        Assert.All(trail, a => Assert.True(a!.activeSelf));
    }

    /// <summary>A started stage with the treadmill tutorial running, as a first game leaves it.</summary>
    private void Start()
    {
        NewGameManager(ModeType.SpeedRun);
        GamePlayView stage = new StageFixture().Build();
        EngineLoop.RunFrames(15);
        _tutorial = ViewController.Instance!.tutorialTraining!;
        PlayerController controller = stage.Data.PlayerController!;
        _player = controller.Player.View!;
        _profile = controller.Player.PlayerProfile;
    }

    private int Shown() => _tutorial.ArrowsOf(TutorialType.Training).Count(a => a != null && a.activeSelf);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");
    }
}
