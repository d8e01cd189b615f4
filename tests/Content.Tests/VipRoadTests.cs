/*
 * Checks the VIP training stations of the SpeedRun stage: that the manager lists levels 1 to 3 for
 * both speed and stamina, and that the unlock popup shows the station it is given. The popup is
 * initialised directly with a station, so the test needs no walk to it.
 */
using _Velocrant.Scripts.UI;

namespace Velocrant.Content.Tests;

/// <summary>The VIP stations of the SpeedRun stage and the popup they open.</summary>
public sealed class VipRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_vip_keeper_lists_the_stage_stations_and_the_popup_shows_a_station_on_the_popup_canvas()
    {
        _stage.Start();
        var vip = _stage.Locator.vipTrainingManager!;
        // Sorted before comparing, so the order of the list is free but a missing or repeated
        // level fails.
        Assert.Equal([1, 2, 3], vip.speedVIPLevels.Select(d => d.level).Order());
        Assert.Equal([1, 2, 3], vip.staminaVIPLevels.Select(d => d.level).Order());

        UnlockTrainingVipPanel popup = _stage.Locator.popupManager!.unlockTrainingVipPanel!;
        Assert.Same(_stage.Locator.popupManager.GetComponent<Canvas>(), popup.GetComponentInParent<Canvas>());
        Treadmill station = _stage.Find("TreadmillVip2").GetComponent<Treadmill>()!;
        popup.Init(station);
        SpeedRunStage.Frames(30);

        Assert.True(popup.IsVisible());
        Assert.Equal("+5/s Speed", popup.txtVipName!.text);
        // Being active in the hierarchy also needs every parent to be active, so this catches text
        // that is set but hidden.
        Assert.True(popup.txtVipName.gameObject.activeInHierarchy);
        Assert.Same(station.iconVip, popup.imgVip!.sprite);
        popup.btnClose!.Press();
        Assert.False(popup.IsVisible());
    }
}
