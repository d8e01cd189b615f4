using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay;

/// <summary>The speed and stamina views counting time on a player whose moving flag the test sets.</summary>
public sealed class TrainingViewTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    private Player Build(ModeType mode)
    {
        GameManager manager = NewGameManager(mode);
        var tables = DataAsset.CreateInstance<DataTrainingSO>();
        tables.PopulateDataLevelSpeed();
        tables.DataLevelRebirth[1] = 1f;
        manager.SetTables(null, tables, null);
        var fixture = new StageFixture(withCheckpoints: false);
        PlayerView view = fixture.PlayerTemplate.GetComponent<PlayerView>()!;
        view.AddSubView(nameof(Player.Speed), fixture.PlayerTemplate.AddComponent<PlayerSpeedView>());
        view.AddSubView(nameof(Player.Stamina), fixture.PlayerTemplate.AddComponent<PlayerStaminaView>());
        Player player = fixture.Build().Data.PlayerController!.Player;
        player.Speed._boostPet = 1f;
        player.Stamina._boostPet = 1f;
        return player;
    }

    [Fact]
    public void WalkingWithoutAStationGainsOnePlainTickPerIntervalAndStoppingRestartsTheCount()
    {
        Player player = Build(ModeType.SpeedRun);
        player.Move.IsMove = true;
        EngineLoop.RunFrames(54, Frame);
        player.Move.IsMove = false;
        EngineLoop.RunFrames(1, Frame);
        player.Move.IsMove = true;
        EngineLoop.RunFrames(54, Frame);
        Assert.Equal(0f, player.PlayerProfile.TrainingSpeedPoints);

        EngineLoop.RunFrames(7, Frame);
        Assert.Equal(10.5f, player.PlayerProfile.TrainingSpeedPoints);
    }

    [Fact]
    public void OutsideDrainZonesStaminaRefillsEveryFrameEvenWithInputHeld()
    {
        Player player = Build(ModeType.SpeedRun);
        player.Stamina.CurrentStamina = 0f;
        player.Stamina.SetInputPressed(true);
        EngineLoop.RunFrames(1, Frame);
        Assert.Equal(100f, player.Stamina.CurrentStamina);
    }

    [Fact]
    public void InADrainZoneStandingStillWithInputHeldRecoversNothing()
    {
        Player player = Build(ModeType.SpeedRun);
        player.Stamina.AmountStaminaDecrease = 50f;
        player.Stamina.CurrentStamina = 0f;
        player.Stamina.SetInputPressed(true);
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(0f, player.Stamina.CurrentStamina);

        player.Stamina.SetInputPressed(false);
        EngineLoop.RunFrames(6, Frame);
        Assert.Equal(100f, player.Stamina.CurrentStamina);
    }

    [Fact]
    public void InAllModeNothingTrainsDrainsOrRecovers()
    {
        Player player = Build(ModeType.ALLMode);
        player.Move.IsMove = true;
        player.Stamina.AmountStaminaDecrease = 50f;
        player.Stamina.SetTraining(true, false);
        EngineLoop.RunFrames(130, Frame);

        Assert.Equal(0f, player.PlayerProfile.TrainingSpeedPoints);
        Assert.Equal((1000f, 1000f), (player.Stamina.CurrentStamina, player.PlayerProfile.Stamina));
        Assert.Equal(5f, player.PlayerProfile.Speed);
    }
}
