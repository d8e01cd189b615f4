/*
 * Builds a TrainInfoUI panel by hand beside a player from StageFixture, changes the player's
 * figures and reads the panel's texts, bar and pulse after running frames. Nothing notifies the
 * panel; it picks up new figures as frames run, so a test must run at least one before asserting
 * on them. Each test calls Build itself, which lets it set the game mode before the panel becomes
 * active.
 */
using System.Globalization;
using _Velocrant.Scripts;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Ui;

/// <summary>The train info panel polling the fixture stage's player.</summary>
public sealed class TrainInfoUITests : GameplayTest
{
    private static readonly Color Original = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one, ready for Dispose to put back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly Player _player;
    private TrainInfoUI _info = null!;

    public TrainInfoUITests()
    {
        // The expected texts use a comma for thousands and a point for decimals, which would vary
        // with the machine's culture.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _player = new StageFixture().Build().Data.PlayerController!.Player;
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    /// <summary>
    /// Usable only after Build, which creates the panel and its text.
    /// </summary>
    private Text Stamina => _info.txtStaminaInfo!;

    [Fact]
    public void PointsAndStaminaShowWholeNumbersAndCoinsTheShortForm()
    {
        Build();
        _player.PlayerProfile.Stamina = 2000f;
        // The fraction tells rounding from truncation: 1234.6 must show as 1,235, while the
        // 98765.4 below goes down to 98,765.
        _player.Stamina.CurrentStamina = 1234.6f;
        _player.PlayerProfile.TrainingSpeedPoints = 98765.4f;
        _player.PlayerProfile.Coins = 1250;
        EngineLoop.RunFrames(1);

        Assert.Equal("1,235", Stamina.text);
        Assert.Equal("98,765", _info.txtSpeedInfo!.text);
        Assert.Equal("1.25K", _info.txtGoldInfo!.text);
        Assert.Equal(1234.6f / 2000f, _info.staminaBar!.fillAmount, 4);

        // 999 stays below the point where the short form with K begins, so it is written out in
        // full.
        _player.PlayerProfile.Coins = 999;
        _player.PlayerProfile.Stamina = 0f;
        EngineLoop.RunFrames(1);
        Assert.Equal("999", _info.txtGoldInfo.text);
        // No maximum gives an empty bar, not a NaN fill.
        Assert.Equal(0f, _info.staminaBar.fillAmount);
    }

    [Fact]
    public void RunningOutOfStaminaPulsesTheFigureRedUntilStaminaComesBack()
    {
        Build();
        _player.Stamina.CurrentStamina = 0f;
        EngineLoop.RunFrames(10);
        Assert.True(Stamina.color.g < 0.9f && Stamina.transform.localScale.x > 1.05f, $"no pulse: {Stamina.color} {Stamina.transform.localScale}");

        // Half a point would round to a whole number in the text, but any amount above zero has to
        // end the pulse, and within a single frame.
        _player.Stamina.CurrentStamina = 0.5f;
        EngineLoop.RunFrames(1);
        Assert.Equal(Original, Stamina.color);
        Assert.Equal(Vector3.one, Stamina.transform.localScale);
    }

    [Fact]
    public void DisablingDuringThePulseRestoresTheFigure()
    {
        Build();
        _player.Stamina.CurrentStamina = 0f;
        EngineLoop.RunFrames(10);

        // No frame runs between disabling and the checks, so the colour and scale must be restored
        // by the disabling itself.
        _info.enabled = false;
        Assert.Equal(Original, Stamina.color);
        Assert.Equal(Vector3.one, Stamina.transform.localScale);
        _info.enabled = true;
        // Stamina is back before the next frame, so a pulse seen after enabling again could only
        // be a leftover of the old one.
        _player.Stamina.CurrentStamina = 10f;
        EngineLoop.RunFrames(3);
        Assert.Equal(Original, Stamina.color);
        Assert.Equal(Vector3.one, Stamina.transform.localScale);
    }

    [Fact]
    public void InTheAllStagesModeTheRowsHideButTheFiguresStillUpdate()
    {
        NewGameManager(ModeType.ALLMode);
        Build();
        _player.Stamina.CurrentStamina = 42f;
        EngineLoop.RunFrames(1);
        Assert.False(_info.StaminaBar!.activeSelf || _info.SpeedBar!.activeSelf);
        // The stamina text sits on the hidden row itself, so this shows that the panel writes to
        // it even while its object is inactive.
        Assert.Equal("42", Stamina.text);
    }

    private void Build()
    {
        var panel = new GameObject("TrainInfo");
        // Kept inactive until the fields are assigned, so the component first wakes with its rows,
        // texts and bar in place and the text already in its original colour.
        panel.SetActive(false);
        _info = panel.AddComponent<TrainInfoUI>();
        _info.StaminaBar = StageFixture.Child(panel, "StaminaRow");
        _info.SpeedBar = StageFixture.Child(panel, "SpeedRow");
        _info.txtStaminaInfo = _info.StaminaBar.AddComponent<Text>();
        _info.txtStaminaInfo.color = Original;
        _info.txtSpeedInfo = _info.SpeedBar.AddComponent<Text>();
        _info.txtGoldInfo = StageFixture.Child(panel, "Coins").AddComponent<Text>();
        _info.staminaBar = StageFixture.Child(panel, "Bar").AddComponent<Image>();
        panel.SetActive(true);
    }
}
