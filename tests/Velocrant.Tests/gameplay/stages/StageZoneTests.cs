using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay.Stages;

public sealed class StageZoneTests : GameplayTest
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Away = new(200, 0, 200);

    private readonly PlayerView _player;

    public StageZoneTests()
    {
        GameManager game = NewGameManager(ModeType.SpeedRun);
        DataTrainingSO tables = DataAsset.CreateInstance<DataTrainingSO>();
        tables.DataLevelStamina = new Dictionary<int, float> { [7] = 4f };
        game.dataTrainingSO = tables;
        _player = new StageFixture().Build().Data.PlayerController!.Player.View!;
        EngineLoop.RunFrames(30, Frame);
    }

    private T Zone<T>(int stageIndex, Vector3 position) where T : StageController
    {
        var zone = new GameObject(typeof(T).Name) { transform = { position = position } };
        BoxCollider box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4, 4, 4);
        T controller = zone.AddComponent<T>();
        controller._currentStageIndex = stageIndex;
        return controller;
    }

    private float Drain => _player.Data!.Stamina.AmountStaminaDecrease;

    [Theory]
    [InlineData(typeof(RopeSkippingController))]
    [InlineData(typeof(StageAxitControl))]
    [InlineData(typeof(FloorElectricController))]
    [InlineData(typeof(StagePillerFireController))]
    [InlineData(typeof(Stage6Control))]
    public void Each_zone_drains_its_stages_rate_while_the_player_is_inside(Type type)
    {
        StageController zone = NewZone(type, 7, _player.transform.position);
        EngineLoop.RunFrames(2, Frame);
        Assert.Equal(4f, Drain);

        zone.transform.position = Away;
        EngineLoop.RunFrames(2, Frame);
        Assert.Equal(0f, Drain);
    }

    [Fact]
    public void A_zone_of_index_minus_one_does_nothing_and_an_index_missing_from_the_table_drains_nothing()
    {
        _player.Data!.Stamina.AmountStaminaDecrease = 9f;
        Zone<RopeSkippingController>(-1, _player.transform.position);
        EngineLoop.RunFrames(2, Frame);
        Assert.Equal(9f, Drain);

        Zone<RopeSkippingController>(3, _player.transform.position);
        EngineLoop.RunFrames(2, Frame);
        Assert.Equal(0f, Drain);
    }

    [Theory]
    [InlineData(typeof(FloorElectricController), 0f)]
    [InlineData(typeof(RopeSkippingController), 5f)]
    public void Only_the_electric_floor_turns_the_drain_off_when_an_untagged_collider_of_the_player_leaves(Type type, float drainAfter)
    {
        var limb = new GameObject("Limb");
        limb.transform.SetParent(_player.transform, false);
        limb.transform.position = _player.transform.position;
        limb.AddComponent<SphereCollider>().radius = 0.3f;
        limb.AddComponent<Rigidbody>().isKinematic = true;
        NewZone(type, 7, _player.transform.position);
        EngineLoop.RunFrames(2, Frame);
        _player.Data!.Stamina.AmountStaminaDecrease = 5f;

        limb.transform.position = Away;
        EngineLoop.RunFrames(2, Frame);

        Assert.Equal(drainAfter, Drain);
    }

    [Fact]
    public void The_red_light_zone_runs_the_game_for_the_player_inside_it()
    {
        RedlightGreenLightStage zone = Zone<RedlightGreenLightStage>(7, _player.transform.position + new Vector3(0, 0, 30));
        zone.redlightGreenLightController = new GameObject("Game").AddComponent<RedlightGreenLightController>();
        EngineLoop.RunFrames(20, Frame);

        zone.transform.position = _player.transform.position;
        EngineLoop.RunFrames(2, Frame);
        Assert.True(zone.redlightGreenLightController.isStart);
        Assert.Same(_player.Data!.Controller, zone.redlightGreenLightController._playerController);
        Assert.Equal(4f, Drain);

        zone.transform.position = Away;
        EngineLoop.RunFrames(2, Frame);
        Assert.False(zone.redlightGreenLightController.isStart);
        Assert.Equal(0f, Drain);
    }

    private StageController NewZone(Type type, int stageIndex, Vector3 position) =>
        (StageController)typeof(StageZoneTests).GetMethod(nameof(Zone), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .MakeGenericMethod(type).Invoke(this, [stageIndex, position])!;
}
