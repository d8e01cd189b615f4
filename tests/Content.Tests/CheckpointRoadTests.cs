using System.Web;
using _Velocrant.Scripts.UI;
using Varsel;

namespace Velocrant.Content.Tests;

/// <summary>Checkpoints on the SpeedRun stage: rewards, the current checkpoint, buying at the pads, teleports and the finish.</summary>
public sealed class CheckpointRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        RemoteConfig.SetTestMode(false);
        _stage.Dispose();
    }

    private Checkpoint Checkpoint(int id) => _stage.Checkpoints.GetCheckpoint(id)!;

    private Button UnlockButton => _stage.Locator.uiControllerView!.btnUnlockCheckpoint!;

    [Fact]
    public void TheCourseIsGatheredInIdOrderWithOnlyTheStartUnlockedOnAFreshInstall()
    {
        _stage.Start();
        CheckpointController checkpoints = _stage.Checkpoints;
        Assert.Equal([0, 1, 2, 3, 4], checkpoints.allCheckpoints.Select(c => c.CheckpointId));
        Assert.Equal([0], checkpoints.GetUnlockedCheckpoints().Select(c => c.CheckpointId));
        Assert.Same(Checkpoint(1), checkpoints.GetNextCheckpointToUnlock());
        Assert.True(Checkpoint(4).IsCheckPointFinish);
        Assert.True(Checkpoint(1).fxZoneRed!.activeSelf);
        Assert.False(Checkpoint(1).fxZoneBlue!.activeSelf);
        Assert.False(Checkpoint(0).fxZoneRed!.activeSelf || Checkpoint(0).fxZoneBlue!.activeSelf);
        Assert.True(_stage.Locator.uiControllerView!.btnCheckpoint!.gameObject.activeSelf, "the start gate offers the checkpoint list");
        _stage.Walk(new Vector3(0, 0, 3f));
        Assert.False(_stage.Locator.uiControllerView.btnCheckpoint.gameObject.activeSelf);
    }

    [Fact]
    public void BuyingCheckpointThreeForTenWithFifteenCoinsStoresItAndLogsTheModesCheckpointEvent()
    {
        Prefs.SetInt("Coins", 15);
        _stage.Start();
        int unlocked = -1;
        _stage.Checkpoints.OnCheckpointUnlocked += id => unlocked = id;

        _stage.MoveTo("Pad3");
        Assert.True(UnlockButton.gameObject.activeSelf);
        Assert.Equal("10", _stage.Locator.uiControllerView!.txtCoinUnlockCheckpoint!.text);
        UnlockButton.onClick.Invoke();

        Assert.False(UnlockButton.gameObject.activeSelf);
        Assert.Equal(5, _stage.Profile.Coins);
        Assert.Contains("-10", FloatingTexts());
        Assert.Equal("3", Prefs.GetString("UCtsSpeedRun", ""));
        Assert.True(Checkpoint(3).IsUnlocked);
        Assert.Equal(3, unlocked);
        Assert.True(Checkpoint(3).fxZoneBlue!.activeSelf);
        Assert.False(Checkpoint(3).fxZoneRed!.activeSelf);
        Assert.Contains("Checkpoint 3 (Pool) đã được unlock!", _stage.Log);
        string logged = Assert.Single(_stage.LoggedEvents("SpeedRun_checkpoint"));
        Assert.Equal("_i3", Query(logged)["checkpoint_index"]);
    }

    [Fact]
    public void WithFiveCoinsForAPriceOfTenThePadChangesNothing()
    {
        Prefs.SetInt("Coins", 5);
        _stage.Start();
        _stage.MoveTo("Pad3");
        UnlockButton.onClick.Invoke();

        Assert.False(UnlockButton.gameObject.activeSelf);
        ToastMessage toast = _stage.Locator.uiControllerView!.toastMessage!;
        Assert.True(toast.gameObject.activeSelf);
        Assert.Equal("You don't have enough coins!", toast._text!.text);
        Assert.Equal(5, _stage.Profile.Coins);
        Assert.DoesNotContain("-10", FloatingTexts());
        Assert.False(Checkpoint(3).IsUnlocked);
        Assert.False(Prefs.HasKey("UCtsSpeedRun") && Prefs.GetString("UCtsSpeedRun", "") != "");
    }

    [Fact]
    public void AFreeCheckpointUnlocksAtAPressAndPaysNothing()
    {
        _stage.Start();
        _stage.MoveTo("Pad1");
        Assert.Equal("Free", _stage.Locator.uiControllerView!.txtCoinUnlockCheckpoint!.text);
        UnlockButton.onClick.Invoke();

        Assert.True(Checkpoint(1).IsUnlocked);
        Assert.Equal(0, _stage.Profile.Coins);
        Assert.Contains("-0", FloatingTexts());
        Assert.Equal("1", Prefs.GetString("UCtsSpeedRun", ""));
        _stage.Walk(new Vector3(-4f, 0, 0));
        _stage.Walk(new Vector3(4f, 0, 0));
        Assert.False(UnlockButton.gameObject.activeSelf, "a bought checkpoint's pad offers nothing");
    }

    [Fact]
    public void ACheckpointPaysItsRewardOncePerLifeEvenWhenItIsNotBought()
    {
        _stage.Start();
        _stage.MoveTo("Checkpoint2");
        _stage.MoveTo("Checkpoint2");
        SpeedRunStage.Frames(120);

        Assert.Equal(10, _stage.Profile.Coins);
        Assert.Equal(2, _stage.Player.Controller.CurrentCheckpointIndex);
        Assert.False(Checkpoint(2).IsUnlocked);

        _stage.MoveTo("TrapTele");
        SpeedRunStage.Frames(70);
        Assert.False(_stage.Player.Died.IsDead);
        _stage.MoveTo("Checkpoint2");
        SpeedRunStage.Frames(120);
        Assert.Equal(20, _stage.Profile.Coins);
    }

    [Fact]
    public void ATeleportToABoughtCheckpointEarnsNothingThere()
    {
        _stage.Start();
        Checkpoint(2).UnlockCheckpointHack();
        _stage.Checkpoints.TeleToCheckpoint(2);
        Assert.Equal(_stage.Find("Pad2").position, _stage.View.transform.position);
        _stage.MoveTo("Checkpoint2");
        SpeedRunStage.Frames(120);

        Assert.Equal(0, _stage.Profile.Coins);
        Assert.Equal(-1, _stage.Player.Controller.CurrentCheckpointIndex);
    }

    [Fact]
    public void TheFinishLogsItsIndexAndSendsThePlayerBackToTheStartASecondLater()
    {
        _stage.Start();
        _stage.MoveTo("Checkpoint4");
        Assert.NotEqual(_stage.SpawnPoint.position, _stage.View.transform.position);
        SpeedRunStage.Frames(55);

        Assert.Equal(_stage.SpawnPoint.position, _stage.View.transform.position);
        Assert.Equal(270f, _stage.View.Container!.eulerAngles.y, 3);
        string logged = Assert.Single(_stage.LoggedEvents("SpeedRun_checkpoint"));
        Assert.Equal("_i4", Query(logged)["checkpoint_index"]);
    }

    [Fact]
    public void UnlockingAnIdThatNoCheckpointHasIsRefusedWithAnError()
    {
        Prefs.SetInt("Coins", 100);
        _stage.Start();

        Assert.False(_stage.Checkpoints.UnlockCheckpoint(9));

        Assert.Equal(100, _stage.Profile.Coins);
        Assert.Equal([0], _stage.Checkpoints.GetUnlockedCheckpoints().Select(c => c.CheckpointId));
        Assert.Contains("Error CheckpointController: no checkpoint has the id 9", _stage.Log);
        Assert.True(_stage.Checkpoints.UnlockCheckpoint(2));
        Assert.Equal(95, _stage.Profile.Coins);
    }

    [Fact]
    public void EveryEntryIntoACheckpointAsksForTheCheckpointInterstitial()
    {
        // With the test timings every request can be served.
        RemoteConfig.SetTestMode(true);
        // Test timings would also start an ad break at every frame before the first checkpoint.
        _stage.BlockAds(AdsBreakPanel.Placement);
        _stage.Start();

        _stage.MoveTo("Checkpoint2");
        SpeedRunStage.Frames(60);
        _stage.MoveTo("Checkpoint2");
        SpeedRunStage.Frames(60);
        _stage.MoveTo("Checkpoint0");
        SpeedRunStage.Frames(60);

        Assert.Equal(3, _stage.Log.Count(l => l == "Show Interstitial"));
        Assert.Equal(3, _stage.LoggedAds("checkpoint", atLeast: 6).Count(r => Query(r)["state"] == "SHOW" && Query(r)["placement"] == "checkpoint"));
    }

    private static List<string> FloatingTexts() =>
        [.. EngineObject.FindObjectsOfType<FloatingText>().Select(t => t.textMesh!.text)];

    // The event log marks whole numbers with "_i".
    private static System.Collections.Specialized.NameValueCollection Query(string request) =>
        HttpUtility.ParseQueryString(request[(request.IndexOf('?') + 1)..]);
}
