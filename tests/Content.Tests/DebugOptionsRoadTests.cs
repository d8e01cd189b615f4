using Varsel;

namespace Velocrant.Content.Tests;

/// <summary>The game's cheats in the F1 console, pressed as a tester would in the SpeedRun stage.</summary>
public sealed class DebugOptionsRoadTests : IDisposable
{
    private static readonly string[] Order =
    [
        "NoAds", "ShowAd", "SetMaxSpeed", "SetHack", "HackGold", "OffHack", "SetSuperSpeed", "SetSuperStamina",
        "NextCheckPoint", "PreviousCheckPoint", "UnlockAllCheckpoints",
    ];

    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        DebugConsole.Close();
        VarselAdsSdk.s_isRemoveAds = false;
        RemoteConfig.SetTestMode(false);
        _stage.Dispose();
    }

    private static List<DebugOption> Options => [.. DebugConsole.Options.Where(o => ReferenceEquals(o.Container, SROptions.Current))];

    private static void Press(string option) => Options.Single(o => o.Name == option).Invoke();

    [Fact]
    public void F1ShowsTheElevenOptionsAsButtonsInTheirOrder()
    {
        _stage.Start();
        SimulatedInput.Press(KeyCode.F1);
        SpeedRunStage.Frames(1);
        SimulatedInput.Release(KeyCode.F1);

        Assert.True(DebugConsole.IsOpen);
        Assert.Equal(Order, Options.Select(o => o.Name));
        Assert.All(Options, o => Assert.True(o.IsOperation));
    }

    [Fact]
    public void StaminaAndGoldAreSavedAndGoldStopsAtTheLargestCount()
    {
        Prefs.SetInt("Coins", 2_140_000_000);
        _stage.Start();

        Press("SetSuperStamina");
        Press("HackGold");

        Assert.Equal(20_000_000f, Prefs.GetFloat("StaminaSpeedRun", 0f));
        Assert.Equal(int.MaxValue, Prefs.GetInt("Coins", 0));
        Assert.Equal(int.MaxValue, _stage.Profile.Coins);
    }

    [Fact]
    public void SuperSpeedWaitsForTheNextSaveAndMaxSpeedPutsTheTrainedSpeedBack()
    {
        _stage.Start();
        float trained = _stage.Profile.Speed;
        Press("SetSuperSpeed");
        Assert.Equal(20f, _stage.Profile.Speed);
        Assert.NotEqual(20f, Prefs.GetFloat("SpeedSpeedRun", 0f));
        Press("SetMaxSpeed");
        Assert.Equal(trained, _stage.Profile.Speed);

        Press("SetHack");
        Assert.True(GameManager.Instance!.IsHack);
        Press("OffHack");
        Assert.False(GameManager.Instance.IsHack);
    }

    [Fact]
    public void SteppingWalksTheUnlockedCheckpointsRoundInBothDirections()
    {
        _stage.Start();
        Press("UnlockAllCheckpoints");
        Assert.All(_stage.Checkpoints.allCheckpoints, c => Assert.True(c.IsUnlocked));

        List<int> visited = [];
        for (int i = 0; i < 5; i++)
        {
            Press("NextCheckPoint");
            SpeedRunStage.Frames(1);
            visited.Add(NearestCheckpoint());
        }
        for (int i = 0; i < 4; i++)
        {
            Press("PreviousCheckPoint");
            SpeedRunStage.Frames(1);
            visited.Add(NearestCheckpoint());
        }
        Assert.Equal([1, 2, 3, 4, 1, 4, 3, 2, 1], visited);
    }

    [Fact]
    public void NoAdsStopsTheCheckpointInterstitialButNotTheRewardedShield()
    {
        RemoteConfig.SetTestMode(true);
        RemoteConfig.CONFIG.setBlockAds.Add(AdsBreakPanel.Placement);
        _stage.Start();
        Press("NoAds");

        _stage.MoveTo("Checkpoint2");
        SpeedRunStage.Frames(60);
        Assert.DoesNotContain("Show Interstitial", _stage.Log);

        _stage.Locator.uiControllerView!.btnShied!.Press();
        SpeedRunStage.Frames(60);
        Assert.Contains("Show Rewarded", _stage.Log);
        Assert.True(_stage.Player.Shied.IsShied);

        Press("ShowAd");
        _stage.MoveTo("Checkpoint0");
        SpeedRunStage.Frames(60);
        Assert.Contains("Show Interstitial", _stage.Log);
    }

    private int NearestCheckpoint()
    {
        Vector3 player = _stage.View.transform.position;
        return _stage.Checkpoints.allCheckpoints.OrderBy(c => (c.PositionTele!.position - player).sqrMagnitude).First().CheckpointId;
    }
}

/// <summary>Outside the game scene the options that need the player or the checkpoints only warn.</summary>
public sealed class DebugOptionsOutsideTheGameTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void InTheModeSelectionTheyWarnAndChangeNothing()
    {
        Prefs.SetInt("Coins", 5);
        Scenes.LoadScene(GameScenes.Start);
        SpeedRunStage.Frames(60);

        foreach (DebugOption option in DebugConsole.Options.Where(o => ReferenceEquals(o.Container, SROptions.Current))) option.Invoke();

        Assert.Equal(5, Prefs.GetInt("Coins", 0));
        Assert.Equal(7, _stage.Entries.Count(e => e.Type == LogType.Warning && e.Text.StartsWith("Debug option ", StringComparison.Ordinal)));
        Assert.DoesNotContain(_stage.Entries, e => e.Type is LogType.Error or LogType.Exception);
        Varsel.VarselAdsSdk.s_isRemoveAds = false;
    }
}
