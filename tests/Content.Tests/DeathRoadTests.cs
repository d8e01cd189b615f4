using Quorvanta;

namespace Velocrant.Content.Tests;

/// <summary>Traps, the death, the revive and the shield on the SpeedRun stage.</summary>
public sealed class DeathRoadTests : IDisposable
{
    private const string FirstDeath = "OH NO YOU'VE BEEN CAUGHT!";
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        _stage.Dispose();
    }

    private Player Player => _stage.Player;

    private GameObject Character => _stage.View.Container!.Find("Character")!.gameObject;

    private GameObject Vehicle => _stage.View.Container!.Find("Vehicle")!.gameObject;

    private ParticleSystem FxDeath => _stage.View.transform.Find("FxDeath")!.GetComponent<ParticleSystem>()!;

    private Tutorialpanel TutorialPanel => _stage.Locator.popupManager!.tutorialPanel!;

    [Fact]
    public void ATrapKillsHalfASecondAfterTheContactAndTheFirstDeathShowsItsMessageOnce()
    {
        _stage.Start();
        int died = 0;
        Player.Controller.OnPlayerDied += () => died++;

        _stage.MoveTo("Trap");
        SpeedRunStage.Frames(20);
        Assert.False(Player.Died.IsDead);
        Assert.True(Character.activeInHierarchy);
        int frames = 0;
        while (!Player.Died.IsDead && frames++ < 10) SpeedRunStage.Frames(1);

        // The contact comes at the first step after the teleport; the wait counts from there.
        Assert.InRange((22 + frames) * Time.fixedDeltaTime, 0.5f, 0.55f);
        Assert.Equal(1, died);
        Assert.False(Character.activeSelf || Vehicle.activeSelf);
        Assert.True(AudioManager.Instance!.sfxSource!.isPlaying, "the death sound plays");
        Assert.True(FxDeath.isPlaying);
        Assert.True(TutorialPanel.IsVisible());
        Assert.Equal(FirstDeath, TutorialPanel.txtTitle!.text);
        Assert.True(_stage.Profile.FirstDie);
        Assert.Equal(1, Prefs.GetInt("FirstDie", 0));

        TutorialPanel.Hide();
        SpeedRunStage.Frames(60);
        Assert.False(Player.Died.IsDead);
        _stage.MoveTo("TrapTele");
        SpeedRunStage.Frames(3);
        Assert.True(Player.Died.IsDead);
        Assert.Equal(2, died);
        Assert.False(TutorialPanel.IsVisible());
    }

    [Fact]
    public void ARealSecondAfterTheDeathThePlayerStandsAtTheSpawnPointWithNoCheckpointNoShieldAndTheRewardsReArmed()
    {
        _stage.Start();
        _stage.MoveTo("Checkpoint1");
        Assert.Equal(1, Player.Controller.CurrentCheckpointIndex);
        Assert.False(_stage.Checkpoints.GetCheckpoint(1)!.CanEarnCoin);
        Player.Shied.ActivateShied();

        _stage.MoveTo("TrapTele");
        SpeedRunStage.Frames(1);
        Assert.True(Player.Died.IsDead);
        Time.timeScale = 0.25f;
        SpeedRunStage.Frames(45);
        Assert.True(Player.Died.IsDead);
        SpeedRunStage.Frames(10);

        Assert.False(Player.Died.IsDead);
        Assert.Equal(_stage.SpawnPoint.position, _stage.View.transform.position);
        Assert.Equal(-1, Player.Controller.CurrentCheckpointIndex);
        Assert.False(Player.Shied.IsShied);
        Assert.False(_stage.View.transform.Find("Shied")!.gameObject.activeSelf);
        Assert.All(_stage.Checkpoints.allCheckpoints, c => Assert.True(c.CanEarnCoin));
        Assert.True(Character.activeSelf && Vehicle.activeSelf);
        Assert.False(FxDeath.isPlaying);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoTrapsWithinHalfASecondMakeOneDeath()
    {
        _stage.Start();
        int died = 0, entered = 0;
        Player.Controller.OnPlayerDied += () => died++;
        Player.Collision.OnEnterTrigger += (other, _) => entered += other.CompareTag("Trap") ? 1 : 0;

        _stage.MoveTo("Trap");
        // Walked out and back in: a teleport would switch the player off and end its routines.
        _stage.Walk(new Vector3(6.5f, 0, 0));
        _stage.Walk(new Vector3(-6.5f, 0, 0));
        SpeedRunStage.Frames(2);
        Assert.Equal(2, entered);
        SpeedRunStage.Frames(10);
        Assert.False(Player.Died.IsDead);
        SpeedRunStage.Frames(10);

        Assert.True(Player.Died.IsDead);
        Assert.Equal(1, died);
        SpeedRunStage.Frames(20);
        Assert.Equal(1, died);
    }

    [Fact]
    public void ATeleportDuringATrapsWaitSparesThePlayerWhoCanStillDieLater()
    {
        _stage.Start();
        _stage.MoveTo("Trap");
        _stage.MoveTo("SpawnPoint");
        SpeedRunStage.Frames(40);
        Assert.False(Player.Died.IsDead);

        _stage.MoveTo("Trap");
        SpeedRunStage.Frames(40);
        Assert.True(Player.Died.IsDead);
    }

    [Fact]
    public void WhileTheGameIsPausedATrapsWaitDoesNotEnd()
    {
        _stage.Start();
        _stage.MoveTo("Trap");
        Time.timeScale = 0f;
        SpeedRunStage.Frames(100);
        Assert.False(Player.Died.IsDead);

        Time.timeScale = 1f;
        SpeedRunStage.Frames(30);
        Assert.True(Player.Died.IsDead);
    }

    [Fact]
    public void AShieldedPlayerWalksOverATrapButNotATeleportTrapAndTheShieldWaitsWhileDead()
    {
        _stage.Start();
        PlayerShiedView view = _stage.View.GetComponent<PlayerShiedView>()!;
        GameObject bubble = _stage.View.transform.Find("Shied")!.gameObject;
        Player.Shied.ActivateShied();
        Assert.True(bubble.activeSelf);
        Assert.Equal(120f, view.realmingTime);

        _stage.MoveTo("Trap");
        SpeedRunStage.Frames(60);
        Assert.False(Player.Died.IsDead);
        Assert.Equal(120f - 62 * Time.fixedDeltaTime, view.realmingTime, 3);

        _stage.MoveTo("TrapTele");
        SpeedRunStage.Frames(1);
        Assert.True(Player.Died.IsDead);
        float left = view.realmingTime;
        SpeedRunStage.Frames(20);
        Assert.Equal(left, view.realmingTime);
        Assert.True(Player.Shied.IsShied);
    }

    [Fact]
    public void TheShieldLastsTwoMinutesAndANewActivationStartsTheFullTimeAgain()
    {
        _stage.Start();
        GameObject bubble = _stage.View.transform.Find("Shied")!.gameObject;
        Player.Shied.ActivateShied();
        SpeedRunStage.Frames(3000);
        Player.Shied.ActivateShied();
        SpeedRunStage.Frames(5950);
        Assert.True(Player.Shied.IsShied);
        Assert.True(bubble.activeSelf);
        SpeedRunStage.Frames(51);

        Assert.False(Player.Shied.IsShied);
        Assert.False(bubble.activeSelf);
    }

    [Fact]
    public void WaterSwimsUntilTheStaminaRunsOutAndAgainOnceItComesBack()
    {
        _stage.Start();
        _stage.MoveTo("Water");
        Assert.True(Player.Swim.IsInWater);
        Assert.True(Player.Swim.IsSwimming);
        Assert.Equal(AnimationState.Swim, Player.Animation.State);

        Player.Swim.velocity = Vector3.one;
        Player.Stamina.CurrentStamina = 0f;
        SpeedRunStage.Frames(1);
        Assert.False(Player.Swim.IsSwimming);
        Assert.Equal(Vector3.zero, Player.Swim.velocity);
        Assert.True(Player.Swim.IsInWater);
        Assert.Equal(AnimationState.Swim, Player.Animation.State);
        for (int i = 0; i < 60 && !Player.Swim.IsSwimming; i++) SpeedRunStage.Frames(1);
        Assert.True(Player.Stamina.CurrentStamina > 0f);
        Assert.True(Player.Swim.IsSwimming);

        _stage.Walk(new Vector3(6f, 0, 0));
        Assert.False(Player.Swim.IsInWater || Player.Swim.IsSwimming);
        Assert.Equal(AnimationState.Idle, Player.Animation.State);
    }
}
