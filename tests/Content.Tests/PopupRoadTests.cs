using _Velocrant.Scripts;
using Kelvaris.UI;

namespace Velocrant.Content.Tests;

/// <summary>The popups of the stages: the one-time tutorial messages over the others, and the checkpoint list with its teleport.</summary>
public sealed class PopupRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        _stage.Dispose();
    }

    private PopupManager Popups => _stage.Locator.popupManager!;

    private Tutorialpanel Tutorial => Popups.tutorialPanel!;

    [Fact]
    public void AFreshProfileSeesTheTutorialAQuarterOfARealSecondAfterTheStageStartsAndNeverOnTheNextVisit()
    {
        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(40);
        GameObject.Find(MainScene.CanvasName)!.transform.Find("SelectModePanel/Tiles/ModeTile(Clone)/PlayButton")!.GetComponent<Button>()!.Press();
        for (int i = 0; i < 300 && ViewController.Instance == null; i++) EngineLoop.RunFrames(1);
        // The game's own clock stands still: the message waits on real time.
        Time.timeScale = 0f;
        int frames = 0;
        while (!Tutorial.gameObject.activeSelf && frames++ < 60) EngineLoop.RunFrames(1);

        Assert.InRange(frames, 14, 17);
        Assert.True(Tutorial.IsVisible());
        Assert.Equal("Tutorial", Tutorial.txtTitle!.text);
        Assert.Equal(1, Prefs.GetInt("FirstTimePlay", 0));
        Tutorial.btnOK!.Press();
        Assert.False(Tutorial.IsVisible());

        Time.timeScale = 1f;
        Scenes.LoadScene(GameScenes.Game);
        EngineLoop.RunFrames(120);
        Assert.NotNull(ViewController.Instance);
        Assert.False(Tutorial.gameObject.activeSelf);
    }

    [Fact]
    public void AReturningPlayerSeesNeitherMessage()
    {
        Prefs.SetInt("FirstTimePlay", 1);
        Prefs.SetInt("FirstDie", 1);
        _stage.Start();
        SpeedRunStage.Frames(30);
        Assert.False(Tutorial.gameObject.activeSelf);
        // Training gains rise in the popups' floating-text area, which stays up while the messages are away.
        Assert.True(Popups.floatingTextPanel!.gameObject.activeInHierarchy);

        _stage.MoveTo("TrapTele");
        SpeedRunStage.Frames(3);
        Assert.True(_stage.Player.Died.IsDead);
        Assert.False(Tutorial.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(ModeType.SpeedRun)]
    [InlineData(ModeType.VavuvOdoz)]
    [InlineData(ModeType.Brainrot)]
    [InlineData(ModeType.ALLMode)]
    public void The_first_death_message_is_drawn_over_every_other_popup_open_with_it_and_takes_the_click_on_its_OK(ModeType mode)
    {
        Prefs.SetInt("FirstTimePlay", 1);
        _stage.Start(mode);
        BaseUI[] others = [.. Popups.GetComponentsInChildren<BaseUI>(true).Where(p => p != Tutorial)];
        Assert.Contains(Popups.unlockSecectPanel, others);

        foreach (BaseUI other in others)
        {
            other.Show();
            Tutorial.Init(PopupManager.FirstDieTitle);
            SpeedRunStage.Frames(40);
            Pointer.Click(ScreenCentre(Tutorial.btnOK!));
            SpeedRunStage.Frames(40);
            Assert.False(Tutorial.IsVisible(), $"{mode}: {other.name} took the click on the message's OK");
            Assert.True(other.IsVisible(), $"{mode}: {other.name} closed under the message");
            other.Hide();
            SpeedRunStage.Frames(40);
        }
    }

    [Fact]
    public void TheCheckpointListShowsTheCheckpointsBetweenStartAndFinishByIdAndTeleportsToAnUnlockedOne()
    {
        Prefs.SetInt("FirstTimePlay", 1);
        _stage.Start();
        CheckpointController controller = _stage.Checkpoints;
        _stage.Profile.Coins = 100;
        Assert.True(controller.UnlockCheckpoint(2));
        // Whatever order the controller holds them in, the list goes by id and leaves the controller's order be.
        controller.allCheckpoints.Reverse();
        List<Checkpoint> held = [.. controller.allCheckpoints];
        CheckpointPanel panel = Popups.checkpointPanel!;

        panel.Init();
        panel.Init();
        SpeedRunStage.Frames(1);

        Assert.Equal(held, controller.allCheckpoints);
        Assert.True(panel.IsVisible());
        ItemCheckpointUI[] rows = panel.contentTransform!.GetComponentsInChildren<ItemCheckpointUI>(true);
        Assert.Equal(["Checkpoint 1", "Checkpoint 2", "Checkpoint 3"], rows.Select(r => r.txtDesc!.text));
        Assert.Equal([false, true, false], rows.Select(r => r.btnTele!.gameObject.activeSelf));
        Assert.Equal([true, false, true], rows.Select(r => r.btnLock!.gameObject.activeSelf));
        Assert.All(rows, r => Assert.Same(controller.GetCheckpoint(1)!.checkpointSprite, r.iconAvt!.sprite));

        Vector3 before = _stage.View.transform.position;
        rows[0].btnLock!.Press();
        SpeedRunStage.Frames(2);
        Assert.Equal(before, _stage.View.transform.position);
        Assert.True(panel.IsVisible());

        rows[1].btnTele!.Press();
        SpeedRunStage.Frames(2);
        Checkpoint second = controller.GetCheckpoint(2)!;
        Assert.Equal(second.PositionTele!.position, _stage.View.transform.position);
        Assert.False(panel.IsVisible());
        Assert.DoesNotContain(_stage.Log, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    private static Vector2 ScreenCentre(Component element)
    {
        var corners = new Vector3[4];
        ((RectTransform)element.transform).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2f);
    }
}
