using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay.Stages;

public sealed class RedLightGreenLightTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    private readonly RedlightGreenLightController _game;
    private readonly PlayerController _controller;
    private readonly Transform _shotPoint;
    private readonly List<bool> _deaths = [];

    public RedLightGreenLightTests()
    {
        GameManager manager = NewGameManager(ModeType.VavuvOdoz);
        PoolBossManager pools = StageFixture.Child(manager.gameObject, "Pools").AddComponent<PoolBossManager>();
        pools.bulletprefab = GameObject.CreateTemplate("Bullet");
        manager.PoolBossManager = pools;
        _controller = new StageFixture().Build().Data.PlayerController!;
        EngineLoop.RunFrames(30, Frame);
        PlayerView view = _controller.Player.View!;
        _shotPoint = StageFixture.Child(view.gameObject, "ShotPoint").transform;
        view.SetParts(null, [], _shotPoint);
        _controller.Player.Died.OnHandlerDied += delay => _deaths.Add(delay);

        var root = new GameObject("RedLight") { transform = { position = new Vector3(0, 0, -100) } };
        _game = root.AddComponent<RedlightGreenLightController>();
        _game.HeadBaby = StageFixture.Child(root, "Head");
        _game.UIRedGreen = StageFixture.Child(root, "Panel");
        _game.RedLight = StageFixture.Child(_game.UIRedGreen, "RedLight");
        _game.GreenLight = StageFixture.Child(_game.UIRedGreen, "GreenLight");
        EngineLoop.RunFrames(20, Frame);
    }

    private int Bullets => EngineObject.FindObjectsOfType<Transform>().Count(t => t.name.StartsWith("Bullet", StringComparison.Ordinal) && t.gameObject.activeInHierarchy);

    private int FramesUntil(Func<bool> done, int limit = 1000)
    {
        for (int f = 1; f <= limit; f++)
        {
            EngineLoop.RunFrames(1, Frame);
            if (done()) return f;
        }
        return -1;
    }

    [Fact]
    public void The_game_stops_shortly_after_start_then_runs_green_five_seconds_and_red_two_with_the_head_turning()
    {
        Assert.False(_game.UIRedGreen!.activeSelf);
        Assert.False(_game.isStart);

        _game.SetStart(_controller);
        Assert.True(_game.UIRedGreen.activeSelf);
        Assert.True(_game.GreenLight!.activeSelf);
        Assert.False(_game.RedLight!.activeSelf);
        EngineLoop.RunFrames(61, Frame);
        Assert.Equal(180f, _game.HeadBaby!.transform.localEulerAngles.y, 2);

        int red = 61 + FramesUntil(() => _game.currentColor == LightColorState.Red);
        Assert.InRange(red, 299, 301);
        Assert.True(_game.RedLight.activeSelf);
        Assert.False(_game.GreenLight.activeSelf);
        Assert.InRange(FramesUntil(() => _game.currentColor == LightColorState.Green), 119, 121);
        Assert.Empty(_deaths);
    }

    [Fact]
    public void Moving_during_red_fires_one_bullet_that_kills_without_delay_and_stops_the_game_a_second_later()
    {
        _game.SetStart(_controller);
        FramesUntil(() => _game.currentColor == LightColorState.Red);
        _controller.Player.Move.IsMove = true;
        EngineLoop.RunFrames(1, Frame);
        Assert.Equal(1, Bullets);

        FramesUntil(() => _deaths.Count > 0);
        EngineLoop.RunFrames(5, Frame);
        Assert.Equal([false], _deaths);
        Assert.Equal(0, Bullets);
        Assert.True(_game.isStart);
        EngineLoop.RunFrames(60, Frame);
        Assert.False(_game.isStart);
        Assert.False(_game.UIRedGreen!.activeSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_still_target_ten_and_a_half_units_away_is_hit_on_the_thirteenth_step_unless_shielded(bool shielded, bool hit)
    {
        _game.SetStart(_controller);
        FramesUntil(() => _game.currentColor == LightColorState.Red);
        _game.HeadBaby!.transform.position = _shotPoint.position + new Vector3(10.5f, 0, 0);
        _controller.Player.Shied.IsShied = shielded;
        _controller.Player.Jump.IsJumping = true;

        int frames = FramesUntil(() => _deaths.Count > 0, 60);

        Assert.Equal(hit ? 13 : -1, frames);
    }

    [Fact]
    public void Leaving_during_red_stops_at_once_and_coming_back_starts_green_with_the_full_time()
    {
        _game.SetStart(_controller);
        FramesUntil(() => _game.currentColor == LightColorState.Red);

        _game.SetStart(null);
        Assert.False(_game.UIRedGreen!.activeSelf);
        _controller.Player.Move.IsMove = true;
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(0, Bullets);

        _controller.Player.Move.IsMove = false;
        _game.SetStart(_controller);
        Assert.Equal(LightColorState.Green, _game.currentColor);
        Assert.Equal(5f, _game.timeCurrent);
    }

    [Fact]
    public void The_visual_cycle_shows_green_five_seconds_then_red_one_turning_its_figures()
    {
        var root = new GameObject("Zarod");
        ZarodGlass6Controller cycle = root.AddComponent<ZarodGlass6Controller>();
        GameObject green = StageFixture.Child(root, "Green"), red = StageFixture.Child(root, "Red"), bot = StageFixture.Child(root, "Bot");
        cycle.GreenLight.Add(green);
        cycle.RedLight.Add(red);
        cycle.ZarodBot.Add(bot);

        EngineLoop.RunFrames(1, Frame);
        Assert.True(green.activeSelf && !red.activeSelf);
        Assert.InRange(FramesUntil(() => red.activeSelf), 298, 301);
        Assert.False(green.activeSelf);
        Assert.Equal(180f, bot.transform.eulerAngles.y, 2);
        Assert.InRange(FramesUntil(() => green.activeSelf), 59, 61);
        Assert.Equal(0f, bot.transform.eulerAngles.y, 2);
        Assert.Empty(_deaths);
    }
}
