using _Velocrant.Scripts;
using _Velocrant.Scripts.UI.Wheel;
using Kelvaris.UI;
using Varsel;
using Velocrant.Tests.Gameplay;
using Velocrant.Tests.Meta.Pets;

namespace Velocrant.Tests.Meta;

public sealed class WheelPanelTests : GameplayTest
{
    private readonly PetStage _stage;
    private readonly GameManager _game;
    private readonly WheelController _bank;
    private readonly WheelPanel _panel;
    private readonly Text _toast;

    public WheelPanelTests()
    {
        _game = NewGameManager(ModeType.SpeedRun);
        _stage = new PetStage();
        _stage.Load();
        _bank = new GameObject("Wheel").AddComponent<WheelController>();
        ViewController.Instance!.wheelController = _bank;
        EngineLoop.RunFrames(1);

        var root = new GameObject("WheelPanel", typeof(RectTransform));
        root.transform.SetParent(UiBuilder.Canvas().transform, false);
        root.SetActive(false);
        root.AddComponent<UIPanel>().disableWhenHidden = false;
        _panel = root.AddComponent<WheelPanel>();
        _panel.wheel = UiBuilder.Child<Image>(root, "Wheel");
        (_panel.btnFreeSpin, _panel.btnBuy, _panel.btnClose) = (UiBuilder.Child<Button>(root, "Free"), UiBuilder.Child<Button>(root, "Buy"), UiBuilder.Child<Button>(root, "Close"));
        (_panel.txtFreeTime, _panel.txtFreeSpin, _panel.txtFreeSpinCount) = (UiBuilder.Child<Text>(root, "Time"), UiBuilder.Child<Text>(root, "FreeSpin"), UiBuilder.Child<Text>(root, "Count"));
        _panel.iconAds = UiBuilder.Child<Image>(root, "Ads");
        _panel.txtToast = UiBuilder.Child<TextToastUI>(root, "Toast");
        _toast = _panel.txtToast.gameObject.AddComponent<Text>();
        _panel.txtToast.text = _toast;
        _panel.animationCurves = [AnimationCurve.EaseInOut(0, 0, 1, 1)];
        // One turn over five spin seconds at ten times the game's pace: half a second.
        (_panel.randomTime, _panel.speed) = (1, 10f);
        _panel.segments = [Slice(0, RewardWheelType.Coin, 40, 1, 135)];
        EngineLoop.SendValidate(root);
    }

    private PlayerProfile Profile => _stage.Player.PlayerProfile;

    [Theory]
    [InlineData(50f, 0)]
    [InlineData(50.001f, 1)]
    [InlineData(80f, 1)]
    [InlineData(100f, 2)]
    [InlineData(0f, 0)]
    [InlineData(130f, 2)]
    public void The_pick_takes_the_first_slice_whose_running_total_reaches_the_roll_and_the_last_past_the_top(float roll, int expected)
    {
        _panel.segments = [Slice(0, RewardWheelType.Coin, 1, 50, 0), Slice(1, RewardWheelType.Coin, 2, 30, 120), Slice(2, RewardWheelType.Coin, 3, 20, 240)];
        Assert.Equal(expected, _panel.SegmentAt(roll).id);
    }

    [Fact]
    public void With_a_fixed_generator_the_picks_follow_the_weights_and_repeat_exactly()
    {
        _panel.segments = [Slice(0, RewardWheelType.Coin, 1, 50, 0), Slice(1, RewardWheelType.Coin, 2, 30, 120), Slice(2, RewardWheelType.Coin, 3, 20, 240)];
        _panel.Init();
        Assert.Equal(100f, _panel.totalRate);

        List<int> Picks()
        {
            Random.InitState(7);
            return [.. Enumerable.Range(0, 3000).Select(_ => _panel.GetRandomSegment()!.id)];
        }
        List<int> picks = Picks();
        Assert.Equal(picks, Picks());
        Assert.InRange(picks.Count(id => id == 0), 1410, 1590);
        Assert.InRange(picks.Count(id => id == 1), 810, 990);
        Assert.InRange(picks.Count(id => id == 2), 510, 690);
    }

    [Fact]
    public void A_paid_spin_takes_129_coins_once_turns_to_the_slice_and_pays_it_when_it_stops()
    {
        Profile.Coins = 200;
        var started = new List<int>();
        var ended = new List<int>();
        _panel.OnStartSpinAction += started.Add;
        _panel.OnEndSpinAction += ended.Add;
        _panel.Init();

        _panel.btnBuy!.Press();
        _panel.btnBuy.Press();
        Assert.Equal(71, Profile.Coins);
        Assert.True(_panel.spinning);
        Assert.Equal([0], started);
        EngineLoop.RunFrames(10);
        float midway = _panel.wheel!.rectTransform.localEulerAngles.z;
        Assert.InRange(midway, 1f, 359f);

        EngineLoop.RunFrames(30);
        Assert.False(_panel.spinning);
        Assert.Equal([0], ended);
        Assert.Equal(111, Profile.Coins);
        Assert.Equal(135f, _panel.wheel.rectTransform.localEulerAngles.z, 0.01f);
    }

    [Fact]
    public void Short_of_coins_the_paid_spin_only_toasts_and_takes_nothing()
    {
        Profile.Coins = 128;
        _panel.Init();
        _panel.btnBuy!.Press();

        Assert.False(_panel.spinning);
        Assert.Equal(128, Profile.Coins);
        Assert.Equal(WheelPanel.NotEnoughCoins, _toast.text);
        Assert.True(_toast.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(RewardWheelType.Coin)]
    [InlineData(RewardWheelType.DoubleStamina)]
    [InlineData(RewardWheelType.DoubleSpeed)]
    [InlineData(RewardWheelType.Pet)]
    public void A_free_spin_from_the_bank_pays_each_kind_of_reward(RewardWheelType type)
    {
        _panel.segments = [Slice(4, type, 25, 1, 90)];
        _bank.currentFreeSpins = 2;
        (Profile.Coins, Profile.Stamina, Profile.Speed) = (10, 300f, 4f);
        _panel.Init();
        Assert.Equal("Free Spins: (<color=yellow>2</color>)", _panel.txtFreeSpinCount!.text);
        Assert.False(_panel.iconAds!.gameObject.activeSelf);

        _panel.btnFreeSpin!.Press();
        Assert.Equal(1, _bank.currentFreeSpins);
        Assert.Equal("Free Spins: (<color=yellow>1</color>)", _panel.txtFreeSpinCount.text);
        EngineLoop.RunFrames(40);

        Assert.False(_panel.spinning);
        Assert.Equal(type == RewardWheelType.Coin ? 35 : 10, Profile.Coins);
        Assert.Equal(type == RewardWheelType.DoubleStamina ? 600f : 300f, Profile.Stamina);
        Assert.Equal(type == RewardWheelType.DoubleSpeed ? 8f : 4f, Profile.Speed);
        Assert.Equal(type == RewardWheelType.Pet ? 1 : 0, _stage.Manager.ownedPets.Count);
    }

    [Fact]
    public void Closing_mid_spin_lets_the_turn_run_on_to_its_reward()
    {
        Profile.Coins = 129;
        _panel.Init();
        _panel.btnBuy!.Press();
        EngineLoop.RunFrames(5);
        _panel.btnClose!.Press();
        EngineLoop.RunFrames(40);

        Assert.False(_panel.IsVisible());
        Assert.False(_panel.spinning);
        Assert.Equal(40, Profile.Coins);
    }

    [Fact]
    public void With_an_empty_bank_the_free_button_asks_for_an_advertisement_and_without_one_toasts()
    {
        _panel.Init();
        Assert.True(_panel.iconAds!.gameObject.activeSelf);
        Assert.True(_panel.txtFreeSpin!.gameObject.activeSelf);
        Assert.False(_panel.txtFreeSpinCount!.gameObject.activeSelf);

        _panel.btnFreeSpin!.Press();
        Assert.False(_panel.spinning);
        Assert.Equal(WheelPanel.AdsNotAvailable, _toast.text);

        _panel.FreeSpin();
        Assert.Equal(WheelPanel.NotEnoughFreeSpins, _toast.text);
    }

    [Fact]
    public void With_the_cheat_switch_an_empty_bank_spins_at_once_and_stays_empty()
    {
        _game.IsHack = true;
        _panel.Init();
        _panel.btnFreeSpin!.Press();

        Assert.True(_panel.spinning);
        Assert.Equal(0, _bank.currentFreeSpins);
    }

    [Fact]
    public void An_advertisement_spin_is_refused_while_the_wheel_turns_and_plays_no_advertisement()
    {
        RewardedAds.Start();
        Profile.Coins = 129;
        _panel.Init();
        _panel.btnBuy!.Press();
        _panel.WatchAdsForSpin();
        EngineLoop.RunFrames(40);

        Assert.DoesNotContain(Log.Lines, l => l.Message == "Show Rewarded");
        Assert.Equal(40, Profile.Coins);

        _panel.btnFreeSpin!.Press();
        Assert.Contains(Log.Lines, l => l.Message == "Show Rewarded");
        EngineLoop.RunFrames(3);
        Assert.True(_panel.spinning);
    }

    [Fact]
    public void A_wheel_without_slices_does_not_spin_takes_nothing_and_logs_an_error()
    {
        _panel.segments = [];
        (Profile.Coins, _bank.currentFreeSpins) = (500, 1);
        _panel.Init();

        _panel.btnBuy!.Press();
        _panel.btnFreeSpin!.Press();
        _panel.SpinWheel(-1);

        Assert.False(_panel.spinning);
        Assert.Null(_panel.GetRandomSegment());
        Assert.Equal((500, 1), (Profile.Coins, _bank.currentFreeSpins));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no segments"));
    }

    [Fact]
    public void A_target_without_a_slice_is_a_logged_error_with_no_turn_and_no_reward()
    {
        Profile.Coins = 0;
        _panel.Init();
        _panel.SpinWheel(9);
        EngineLoop.RunFrames(40);

        Assert.False(_panel.spinning);
        Assert.Equal(0, Profile.Coins);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message == "Không tìm thấy segment với ID: 9");
    }

    [Fact]
    public void The_countdown_shows_the_bank_text_each_frame()
    {
        _panel.Init();
        _bank.timeToNextSpins = "NEXT FREE: <color=yellow>14:40 </color>";
        EngineLoop.RunFrames(1);
        Assert.Equal("NEXT FREE: <color=yellow>14:40 </color>", _panel.txtFreeTime!.text);
    }

    [Fact]
    public void The_HUD_wheel_button_keeps_one_listener_however_often_it_is_enabled_and_opens_the_panel()
    {
        var popups = new GameObject("Popups").AddComponent<PopupManager>();
        popups.wheelPanel = _panel;
        ViewController.Instance!.popupManager = popups;
        _Velocrant.Scripts.UI.UIControllerView hud = ViewController.Instance.uiControllerView!;
        hud.btnWheel = UiBuilder.Child<Button>(hud.gameObject, "WheelButton");
        for (int i = 0; i < 3; i++)
        {
            hud.enabled = false;
            hud.enabled = true;
        }

        Assert.Equal(1, hud.btnWheel.onClick.listenerCount);
        hud.btnWheel.Press();
        Assert.True(_panel.IsVisible());
        Assert.Same(_bank, _panel.wheelController);
    }

    [Theory]
    [InlineData(true, 100f, 235f)]
    [InlineData(false, 100f, 325f)]
    public void The_resting_turn_starts_where_the_wheel_stopped_and_keeps_where_it_stops(bool clockwise, float resting, float expected)
    {
        _panel.Init();
        _panel.SetClockwise(clockwise);
        _panel.currentWheelAngle = resting + 360f;
        _panel.StartCoroutine(_panel.SpinTheWheel_Method2(0, 5f, 135f + 720f));
        EngineLoop.RunFrames(40);

        Assert.False(_panel.spinning);
        Assert.Equal(expected, _panel.currentWheelAngle, 0.01f);
        Assert.Equal(expected, Mathf.Repeat(_panel.wheel!.rectTransform.localEulerAngles.z, 360f), 0.05f);
        Assert.Equal(40, Profile.Coins);
    }

    private static Segment Slice(int id, RewardWheelType type, int reward, float rate, float centre) =>
        new() { id = id, rewardType = type, reward = reward, rate = rate, CenterPoint = centre };
}
