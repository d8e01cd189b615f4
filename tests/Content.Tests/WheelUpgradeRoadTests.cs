/*
 * Tests the lucky wheel's data, a paid spin and an upgrade purchase, each on a freshly started
 * SpeedRun stage. The tests set the coins first, press the real buttons, and compare the panels'
 * texts with the profile and the stored prefs. The spin's outcome is not fixed in advance: the
 * test listens for the slice id and works out the expected payment from that slice.
 */
using _Velocrant.Scripts.UI.Wheel;

namespace Velocrant.Content.Tests;

/// <summary>The lucky wheel and the upgrade popups of the SpeedRun stage, opened from the HUD's own buttons.</summary>
public sealed class WheelUpgradeRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public WheelUpgradeRoadTests()
    {
        // Written before Start, so the stage comes up with the flag already set.
        Prefs.SetInt("FirstTimePlay", 1);
        _stage.Start();
    }

    public void Dispose() => _stage.Dispose();

    private PopupManager Popups => _stage.Locator.popupManager!;

    [Fact]
    public void The_shipped_wheel_has_every_reward_kind_weights_that_add_up_and_a_curve_for_its_spin()
    {
        WheelPanel wheel = Popups.wheelPanel!;
        // Removing duplicates and sorting lets a kind appear on several slices, while a kind with
        // no slice still fails.
        Assert.Equal(Enum.GetValues<RewardWheelType>(), wheel.segments.Select(s => s.rewardType).Distinct().Order());
        Assert.Equal(wheel.segments.Count, wheel.segments.Select(s => s.id).Distinct().Count());
        Assert.Equal(wheel.segments.Count, wheel.segments.Select(s => s.CenterPoint).Distinct().Count());
        Assert.All(wheel.segments, s => Assert.True(s.rate > 0 && s.reward > 0, $"slice {s.id} pays {s.reward} at rate {s.rate}"));
        Assert.Equal(wheel.segments.Sum(s => s.rate), wheel.GetTotalRate());
        Assert.Equal(5, wheel.animationCurves.Count);
        // Each curve must run from 0 to 1, so whichever one is chosen begins at the start of the
        // spin and finishes at its end.
        Assert.All(wheel.animationCurves, c => Assert.Equal((0f, 1f), (c.Evaluate(0f), c.Evaluate(1f))));
        // Must be a valid index into the five curves.
        Assert.InRange(wheel.animationSelectNo, 0, 4);
    }

    [Fact]
    public void The_HUD_wheel_button_opens_the_wheel_and_a_coin_spin_stops_on_the_slice_it_pays()
    {
        _stage.Profile.Coins = 1000;
        Button button = _stage.Locator.uiControllerView!.btnWheel!;
        button.Press();
        WheelPanel wheel = Popups.wheelPanel!;
        Assert.True(wheel.IsVisible());
        Assert.Same(_stage.Locator.wheelController, wheel.wheelController);
        SpeedRunStage.Frames(2);
        Assert.StartsWith("NEXT FREE: ", wheel.txtFreeTime!.text);

        int stopped = -1;
        // Subscribed before the press so the end of the spin cannot be missed; -1 stays if no
        // slice is reported.
        wheel.OnEndSpinAction += id => stopped = id;
        float stamina = _stage.Profile.Stamina, speed = _stage.Profile.Speed;
        int pets = _stage.Locator.petManager!.ownedPets.Count;
        wheel.btnBuy!.Press();
        // The spin costs 129 coins, taken at the press and before any reward: 1000 becomes 871.
        Assert.Equal(871, _stage.Profile.Coins);
        Assert.True(wheel.spinning);
        // Allows up to 1800 frames for the spin, then 120 more for the reward to reach the
        // profile.
        for (int i = 0; i < 60 * 30 && wheel.spinning; i++) SpeedRunStage.Frames(1);
        SpeedRunStage.Frames(120);

        Segment slice = wheel.segments.Single(s => s.id == stopped);
        // Repeat brings the angle into the range from 0 up to 360, so -30 would read as 330 and
        // can be compared with the slice's centre.
        Assert.Equal(slice.CenterPoint, Mathf.Repeat(wheel.wheel!.rectTransform.localEulerAngles.z, 360f), 0.05f);
        // Only the total that matches the slice's kind may change. A coin slice of 50 would give
        // 921 here, while stamina, speed and the pet count stay as they were.
        Assert.Equal(slice.rewardType == RewardWheelType.Coin ? 871 + slice.reward : 871, _stage.Profile.Coins);
        Assert.Equal(slice.rewardType == RewardWheelType.DoubleStamina ? stamina * 2 : stamina, _stage.Profile.Stamina);
        Assert.Equal(slice.rewardType == RewardWheelType.DoubleSpeed ? speed * 2 : speed, _stage.Profile.Speed);
        Assert.Equal(slice.rewardType == RewardWheelType.Pet ? pets + 1 : pets, _stage.Locator.petManager.ownedPets.Count);
    }

    [Fact]
    public void The_HUD_upgrade_button_opens_the_upgrades_and_a_purchase_raises_the_stored_speed_level()
    {
        // Enough for one upgrade at 100, leaving 50.
        _stage.Profile.Coins = 150;
        _stage.Find("UpgradeButton").GetComponent<Button>()!.Press();
        UpgradeSystemPanel panel = Popups.upgradeSystemPanel!;
        Assert.True(panel.IsVisible());
        ItemUpgradeSystem speed = panel.itemUpgradeSystemSpeed!;
        Assert.Equal(("LEVEL 1", "LEVEL 2", "X 1", "X 1.25", "100"), (speed.txtLvlCurrent!.text, speed.txtLvlNext!.text, speed.txtValueCurrent!.text, speed.txtValueNext!.text, speed.txtCost!.text));

        speed.btnUpgrade!.Press();
        Assert.Equal(50, _stage.Profile.Coins);
        Assert.Equal(2, Prefs.GetInt("LevelUpgradeSpeedSpeedRun"));
        Assert.Equal("LEVEL 2", speed.txtLvlCurrent.text);
        // Each level adds 0.25 to the multiplier here: level 1 gives 1, level 2 gives 1.25, so the
        // next value shown is 1.5.
        Assert.Equal("X 1.5", speed.txtValueNext.text);

        panel.btnClose!.Press();
        // The panel is checked 30 frames after the press, which leaves time for it to close.
        SpeedRunStage.Frames(30);
        Assert.False(panel.gameObject.activeSelf);
    }
}
