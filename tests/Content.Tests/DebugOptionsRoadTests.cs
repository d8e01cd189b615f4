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
    public void F1_shows_the_eleven_options_as_buttons_in_their_order()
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
    public void Stamina_and_gold_are_saved_and_gold_stops_at_the_largest_count()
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
    public void Super_speed_waits_for_the_next_save_and_max_speed_puts_the_trained_speed_back()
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
    public void Stepping_walks_the_unlocked_checkpoints_round_in_both_directions()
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
    public void No_ads_stops_the_checkpoint_interstitial_but_not_the_rewarded_shield()
    {
        RemoteConfig.SetTestMode(true);
        _stage.BlockAds(AdsBreakPanel.Placement);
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
