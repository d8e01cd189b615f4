using _Velocrant.Scripts;
using _Velocrant.Scripts.Train;
using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Gameplay;

/// <summary>What touches a treadmill besides a player walking onto it: bodies that bump into it, and bots.</summary>
public sealed class TreadmillTests : GameplayTest
{
    private readonly ViewController _locator;
    private readonly TrainHainder _holder;

    public TreadmillTests()
    {
        NewGameManager(ModeType.SpeedRun);
        new StageFixture(withCheckpoints: false).Build();
        _locator = ViewController.Instance!;
        UIControllerView hud = _locator.uiControllerView!;
        _holder = hud.trainHainder = hud.gameObject.AddComponent<TrainHainder>();
        _locator.vipTrainingManager = new GameObject("Vip").AddComponent<VipTrainingManager>();
    }

    private static Treadmill SolidTreadmill(int vipLevel)
    {
        var station = new GameObject("Treadmill");
        station.AddComponent<BoxCollider>().size = new Vector3(4f, 1f, 4f);
        Treadmill treadmill = station.AddComponent<Treadmill>();
        treadmill.isVip = vipLevel > 0;
        treadmill.vipLevel = System.Math.Max(vipLevel, 1);
        treadmill.Position = StageFixture.Child(station, "Position").transform;
        treadmill.Position.localPosition = new Vector3(0f, 0.5f, 0f);
        return treadmill;
    }

    /// <summary>A falling body tagged "Player" under a player view, landing on the treadmill.</summary>
    private static void DropPlayerBody()
    {
        var root = new GameObject("Body root");
        root.AddComponent<PlayerView>();
        GameObject body = StageFixture.Child(root, "Body");
        body.tag = "Player";
        body.AddComponent<SphereCollider>().radius = 0.3f;
        body.AddComponent<Rigidbody>();
        root.transform.position = new Vector3(0f, 1.2f, 0f);
        EngineLoop.RunFrames(60, Time.fixedDeltaTime);
    }

    [Fact]
    public void ABodyBumpingIntoAPlainTreadmillShowsItsTrainButton()
    {
        Treadmill treadmill = SolidTreadmill(0);
        DropPlayerBody();
        Assert.Same(treadmill, _holder.CurrentTreadmill);
        Assert.NotNull(treadmill.player);
    }

    [Fact]
    public void ABodyBumpingIntoALockedVipTreadmillGoesThroughTheLock()
    {
        Treadmill treadmill = SolidTreadmill(2);
        Assert.False(treadmill.IsUnlocked());
        DropPlayerBody();
        Assert.Null(_holder.CurrentTreadmill);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("VIP unlock popup"));
    }

    [Fact]
    public void ABotTouchingALockedVipStationIsPlacedOnItAndTrains()
    {
        Treadmill treadmill = SolidTreadmill(3);
        treadmill.GetComponent<BoxCollider>()!.isTrigger = true;
        treadmill.transform.position = new Vector3(5f, 0f, 0f);
        var bot = new GameObject("Bot") { tag = "Bot" };
        bot.AddComponent<BoxCollider>().isTrigger = false;
        Rigidbody body = bot.AddComponent<Rigidbody>();
        body.isKinematic = true;
        TrainedBot trained = bot.AddComponent<TrainedBot>();
        bot.transform.position = new Vector3(5.5f, 0.5f, 0.5f);
        EngineLoop.RunFrames(3, Time.fixedDeltaTime);

        Assert.Equal([AiState.TrainSpeed], trained.States);
        Assert.Equal(treadmill.Position!.position, bot.transform.position);
        Assert.Equal(270f, bot.transform.eulerAngles.y, 3);
    }

    [Theory]
    [InlineData(1, "+2/s Speed")]
    [InlineData(2, "+5/s Speed")]
    [InlineData(3, "+10/s Speed")]
    [InlineData(4, "+0/s Speed")]
    public void AVipStationDescribesItsRate(int vipLevel, string description)
    {
        Treadmill treadmill = SolidTreadmill(vipLevel);
        Assert.Equal(vipLevel, treadmill.GetVIPLevel());
        Assert.Equal(description, treadmill.GetDescription());
        Assert.Equal(vipLevel == 1, treadmill.CanUnlock());
        Assert.Equal(0, SolidTreadmill(0).GetVIPLevel());
    }

    private sealed class TrainedBot : Behaviour, IBotTrainning
    {
        public List<AiState> States { get; } = [];

        public void Train(AiState state) => States.Add(state);

        public Transform GetTransfrom() => transform;
    }
}
