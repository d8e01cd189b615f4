using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Gameplay;

public sealed class PlayerControllerTests : GameplayTest
{
    private readonly StageFixture _fixture;

    public PlayerControllerTests() => _fixture = new StageFixture();

    [Fact]
    public void TheRootMakesItsControllersInOrderAndThePlayerWithItsProfile()
    {
        var root = new GamePlayController(null, null);
        Assert.Same(root, root.PlayerController!.GamePlayController);
        Assert.Same(root.PlayerController, root.PlayerController.Player.Controller);
        Assert.Same(root.PlayerController, root.MapController!.PlayerController);
        Assert.Equal(-1, root.PlayerController.CurrentCheckpointIndex);
        Assert.Equal(0.5f, root.PlayerController.Player.Jump.GroundSphereRadius);
        Assert.NotNull(root.PlayerController.Player.PlayerProfile);
        Assert.Null(root.PlayerController.Player.View);
    }

    [Fact]
    public void SpawningRaisesSpawnedTwiceAndPutsThePlayerAtTheSpawnPoint()
    {
        GamePlayView stage = _fixture.Build();
        PlayerController controller = stage.Data.PlayerController!;
        PlayerView view = controller.Player.View!;

        Assert.NotNull(view);
        Assert.True(view.IsSetupGeneric);
        Assert.Same(controller.Player, view.Data);
        Assert.Equal("PlayerContainer", view.transform.parent!.name);
        Assert.Equal(StageFixture.SpawnPosition, view.transform.position);
        Assert.True(view.gameObject.activeSelf);

        var spawned = new List<PlayerView?>();
        var again = new GameObject("again").AddComponent<PlayerControllerView>();
        again.playerView = _fixture.PlayerTemplate.GetComponent<PlayerView>();
        var other = new GamePlayController(null, null);
        other.PlayerController!.OnPlayerSpawned += spawned.Add;
        again.Setup(other.PlayerController);
        Assert.Equal(2, spawned.Count);
        Assert.All(spawned, v => Assert.Same(other.PlayerController.Player.View, v));
    }

    [Fact]
    public void ATeleportMovesTheRootAndTurnsOnlyTheVisualContainer()
    {
        PlayerController controller = _fixture.Build().Data.PlayerController!;
        PlayerView view = controller.Player.View!;
        int spawned = 0;
        controller.OnPlayerSpawned += _ => spawned++;

        controller.UpdatePlayerPosition(new Vector3(7, 2, -1), new Vector3(0, -90, 0));

        Assert.Equal(new Vector3(7, 2, -1), view.transform.position);
        Assert.Equal(Quaternion.identity, view.transform.rotation);
        Assert.Equal(270f, view.Container!.eulerAngles.y, 3);
        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(1, spawned);
    }

    [Fact]
    public void ARevivesResetsThePlayerAndLeavesItOffUntilTheNextTeleport()
    {
        PlayerController controller = _fixture.Build().Data.PlayerController!;
        Player player = controller.Player;
        CheckpointController checkpoints = ViewController.Instance!.checkpointController!;
        checkpoints.FindAllCheckpoints();
        checkpoints.allCheckpoints.ForEach(c => c.CanEarnCoin = false);
        player.Died.IsDead = true;
        player.Climb.IsClimmbing = true;
        player.Climb.IsClimbStamina = true;
        player.Swim.SetIsInWater(true);
        player.Stamina.AmountStaminaDecrease = 3f;
        player.Shied.ActivateShied();
        var journal = new List<string>();
        player.Died.OnPlayerRevived += () => journal.Add("died.revived");
        player.Move.OnHandleStopKnockedBack += () => journal.Add("knockback");
        controller.OnPlayerRevived += () => journal.Add("revived");

        UsedShieldButton();
        controller.InvokePlayerRevived();

        Assert.False(player.View!.gameObject.activeSelf);
        Assert.False(player.Died.IsDead);
        Assert.False(player.Climb.IsClimmbing || player.Climb.IsClimbStamina || player.Swim.IsInWater || player.Shied.IsShied);
        Assert.Equal(0f, player.Stamina.AmountStaminaDecrease);
        Assert.Equal(["died.revived", "knockback", "revived"], journal);
        ViewController locator = ViewController.Instance!;
        Assert.True(locator.uiControllerView!.btnShied!.interactable);
        Assert.Equal(1, locator.secretController!.RefreshCount);
        Assert.All(checkpoints.allCheckpoints, c => Assert.True(c.CanEarnCoin));

        controller.UpdatePlayerPosition(Vector3.zero, Vector3.zero);
        Assert.True(player.View.gameObject.activeSelf);
    }

    [Fact]
    public void ARevivesWithoutCheckpointControllerSkipsTheServicesButStillTells()
    {
        PlayerController controller = new StageFixture(withCheckpoints: false).Build().Data.PlayerController!;
        int revived = 0;
        controller.OnPlayerRevived += () => revived++;
        UsedShieldButton();
        controller.InvokePlayerRevived();
        Assert.Equal(1, revived);
        Assert.False(ViewController.Instance!.uiControllerView!.btnShied!.interactable);
    }

    [Fact]
    public void DeathsAreRelayedOnceAndButtonsReachThePlayer()
    {
        PlayerController controller = new GamePlayController(null, null).PlayerController!;
        Player player = controller.Player;
        int died = 0, jumps = 0;
        var flights = new List<bool>();
        controller.OnPlayerDied += () => died++;
        player.Jump.OnPlayerJump += () => jumps++;
        player.Fly.OnStartFly += flights.Add;

        player.Died.InvokeOnPlayerDied();
        controller.InvokePlayerJump();
        controller.InvokeOnJumpHold(true);
        controller.InvokePlayerFly(true);
        Assert.True(player.Fly.IsFlying);
        controller.InvokePlayerFly(false);

        Assert.Equal(1, died);
        Assert.Equal(1, jumps);
        Assert.True(player.Jump.IsHoldJump);
        Assert.False(player.Fly.IsFlying);
        Assert.Equal([true, false], flights);
    }

    [Theory]
    [InlineData(0, "Follow0")]
    [InlineData(1, "Follow1")]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void FollowPointsOutsideTheListAreNullOrTheViewItself(int index, string? name)
    {
        PlayerView view = _fixture.Build().Data.PlayerController!.Player.View!;
        Assert.Equal(name, view.GetPointFollow(index)?.name);
        Assert.Same(name is null ? view.transform : view.GetPointFollow(index), view.GetPointFollowNotNull(index));
    }

    [Fact]
    public void TheDebugLineShowsTheStoredStaminaAndSpeedOfTheMode()
    {
        _fixture.Build();
        PlayerControllerView view = ViewController.Instance!.playerControllerView!;
        PlayerProfile profile = view.Data.Player.PlayerProfile;
        profile._speed = 2f;
        profile.Stamina = 1200f;
        view.DebugPref();
        Assert.Contains(Log.Lines, l => l.Message == "_stamina 1200 /_speed: 2");
    }

    [Fact]
    public void PausingSavesTheProfileAndResumingDoesNot()
    {
        PlayerController controller = _fixture.Build().Data.PlayerController!;
        PlayerProfile profile = controller.Player.PlayerProfile;
        profile._speed = 12f;
        EngineLoop.SendPause(false);
        string key = profile.KeySpeed + profile.KeyModeType;
        Assert.False(Prefs.HasKey(key));
        EngineLoop.SendPause(true);
        Assert.Equal(12f, Prefs.GetFloat(key));
    }

    [Fact]
    public void SwitchingPhysicsOffFreezesTheBodyAndMakesTheCapsuleATrigger()
    {
        PlayerView view = _fixture.Build().Data.PlayerController!.Player.View!;
        EngineLoop.SendValidate(view.gameObject);
        view.ActivePhysics(false);
        Assert.False(view.characterController!.enabled);
        Assert.True(view.Col!.isTrigger);
        Assert.Equal((RigidbodyConstraints)126, view.Rb!.constraints);
        view.ActivePhysics(true);
        Assert.True(view.characterController.enabled);
        Assert.False(view.Col.isTrigger);
        Assert.Equal(RigidbodyConstraints.None, view.Rb.constraints);
    }

    /// <summary>The HUD's shield button, locked as a used booster leaves it.</summary>
    private static void UsedShieldButton()
    {
        UIControllerView hud = ViewController.Instance!.uiControllerView!;
        hud.btnShied = StageFixture.Child(hud.gameObject, "Shield").AddComponent<ButtonCooldownImage>();
        hud.btnShied.interactable = false;
    }
}
