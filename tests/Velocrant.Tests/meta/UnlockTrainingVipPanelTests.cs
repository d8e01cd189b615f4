using _Velocrant.Scripts;
using _Velocrant.Scripts.Train;
using _Velocrant.Scripts.UI;
using _Velocrant.Scripts.UI.Interface;
using Kelvaris.UI;
using Varsel;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta;

public sealed class UnlockTrainingVipPanelTests : GameplayTest
{
    private readonly PlayerProfile _profile;
    private readonly VipTrainingManager _vip;
    private readonly UnlockTrainingVipPanel _panel;
    private readonly Text _toast;
    private readonly PlayerStamina _stamina;
    private static readonly Sprite Icon = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.zero)!;

    public UnlockTrainingVipPanelTests()
    {
        NewGameManager(ModeType.SpeedRun);
        GamePlayView stage = new StageFixture().Build();
        _profile = stage.Data.PlayerController!.Player.PlayerProfile;
        _stamina = stage.Data.PlayerController!.Player.Stamina;
        _vip = new GameObject("Vip").AddComponent<VipTrainingManager>();
        ViewController.Instance!.vipTrainingManager = _vip;

        var toastObject = new GameObject("Toast", typeof(RectTransform));
        _toast = toastObject.AddComponent<Text>();
        ToastMessage toast = toastObject.AddComponent<ToastMessage>();
        toast._text = _toast;
        ViewController.Instance!.uiControllerView!.toastMessage = toast;

        var panelObject = new GameObject("Popup", typeof(RectTransform));
        panelObject.AddComponent<UIPanel>();
        _panel = panelObject.AddComponent<UnlockTrainingVipPanel>();
        _panel.btnUnlock = Child<Button>(panelObject, "Unlock");
        _panel.btnClose = Child<Button>(panelObject, "Close");
        _panel.txtVipName = Child<Text>(panelObject, "Name");
        _panel.imgVip = Child<Image>(panelObject, "Icon");
        EngineLoop.SendValidate(panelObject);
        _panel.Hide();
        EngineLoop.RunFrames(30);
    }

    [Fact]
    public void A_level_out_of_order_is_refused_until_the_level_before_it_is_unlocked()
    {
        RewardedAds.Start();
        var vip2 = Treadmill(2);
        var vip1 = Treadmill(1);

        _panel.Init(vip2);
        Assert.True(_panel.IsVisible());
        Assert.Equal("+5/s Speed", _panel.txtVipName!.text);
        Assert.True(_panel.txtVipName.gameObject.activeSelf);
        Assert.Same(vip2.GetIcon(), _panel.imgVip!.sprite);
        _panel.btnUnlock!.onClick.Invoke();
        Assert.False(_panel.IsVisible());
        Assert.Equal("You can't unlock this training!", _toast.text);
        Assert.Equal(0, _profile.speedVipLevel);

        UnlockThrough(vip1);
        Assert.Equal(1, _profile.speedVipLevel);
        Assert.True(vip1.isTraining);

        UnlockThrough(vip2);
        Assert.Equal(2, _profile.speedVipLevel);
        Assert.True(vip2.isTraining);
        Assert.Equal(0, _profile.staminaVipLevel);
        Assert.Equal(2, new PlayerProfile().speedVipLevel);
    }

    [Fact]
    public void Without_an_advertisement_nothing_unlocks_and_the_toast_says_so()
    {
        var station = SingleBar(1);
        _panel.Init(station);
        _panel.btnUnlock!.onClick.Invoke();

        Assert.Equal("Not load Ads", _toast.text);
        Assert.Equal(0, _profile.staminaVipLevel);
        Assert.False(_stamina.IsTraining);
        Assert.False(_panel.IsVisible());
    }

    [Fact]
    public void An_unlock_refused_after_the_advertisement_does_not_start_training()
    {
        RewardedAds.Start();
        AdService.HeadlessShowSeconds = 1f;
        var station = Treadmill(1);
        _panel.Init(station);
        _panel.btnUnlock!.onClick.Invoke();
        _vip.UnlockVIPLevel(TrainingType.Speed, 1);
        EngineLoop.RunFrames(90);

        Assert.False(station.isTraining);
        Assert.Equal("You can't unlock this training!", _toast.text);
        Assert.False(_panel.IsVisible());
    }

    [Fact]
    public void A_second_station_does_not_replace_the_open_popup_and_closing_changes_nothing()
    {
        var first = Treadmill(1);
        _panel.Init(first);
        EngineLoop.RunFrames(30);
        _panel.Init(SingleBar(0));
        Assert.Equal("+2/s Speed", _panel.txtVipName!.text);
        Assert.True(_panel.txtVipName.gameObject.activeSelf);

        _panel.btnClose!.onClick.Invoke();
        Assert.False(_panel.IsVisible());
        Assert.Equal(1, _panel.btnClose.onClick.listenerCount);
        Assert.Equal(0, _profile.speedVipLevel);

        EngineLoop.RunFrames(30);
        _panel.Init(SingleBar(0));
        Assert.False(_panel.txtVipName.gameObject.activeSelf);
        Assert.Equal(1, _panel.btnUnlock!.onClick.listenerCount);
    }

    private void UnlockThrough(ITrainingVip station)
    {
        EngineLoop.RunFrames(30);
        _panel.Init(station);
        _panel.btnUnlock!.onClick.Invoke();
        EngineLoop.RunFrames(5);
        Assert.False(_panel.IsVisible());
    }

    private static T Child<T>(GameObject parent, string name) where T : Component
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        return child.AddComponent<T>();
    }

    private static Treadmill Treadmill(int vipLevel)
    {
        Treadmill station = new GameObject("TreadmillVip" + vipLevel).AddComponent<Treadmill>();
        (station.isVip, station.vipLevel, station.iconVip) = (vipLevel > 0, Mathf.Max(vipLevel, 1), Icon);
        return station;
    }

    private static SingleBar SingleBar(int vipLevel)
    {
        SingleBar station = new GameObject("SingleBarVip" + vipLevel).AddComponent<SingleBar>();
        (station.isVip, station.vipLevel, station.spriteVip) = (vipLevel > 0, Mathf.Max(vipLevel, 1), Icon);
        return station;
    }
}
