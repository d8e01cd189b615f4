using Kelvaris.UI;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.UI;

public sealed class PopupPanelTests : GameplayTest
{
    private static readonly Sprite On = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.zero)!;
    private static readonly Sprite Off = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.zero)!;

    [Fact]
    public void SoundAndMusicSwitchEachOnTheirOwnAndStartOnWhateverWasLeftBefore()
    {
        AudioManager audio = NewAudio();
        SettingPanel panel = Panel<SettingPanel>("Settings");
        (panel.soundOn, panel.soundOff) = (On, Off);
        (panel.btnSound, panel.btnMusic, panel.btnHaptic, panel.btnClose) = (Button(panel, "Sound"), Button(panel, "Music"), Button(panel, "Haptic"), Button(panel, "Close"));
        (panel.txtSound, panel.txtMusic, panel.txtHaptic) = (Label(panel, "SoundText"), Label(panel, "MusicText"), Label(panel, "HapticText"));
        panel.txtHaptic.text = "haptic";

        panel.Init();
        Assert.True(panel.IsVisible());
        Assert.Equal(("ON", "ON"), (panel.txtSound.text, panel.txtMusic.text));
        Assert.Same(On, panel.btnSound.image!.sprite);

        panel.btnSound.Press();
        Assert.Equal(("OFF", "ON"), (panel.txtSound.text, panel.txtMusic.text));
        Assert.Same(Off, panel.btnSound.image!.sprite);
        Assert.Same(On, panel.btnMusic.image!.sprite);
        panel.btnMusic.Press();
        panel.btnSound.Press();
        Assert.Equal(("ON", "OFF"), (panel.txtSound.text, panel.txtMusic.text));
        Assert.Equal((1f, 0f), (audio.sfxSource!.volume, audio.musicSource!.volume));
        Assert.Same(Off, panel.btnMusic.image!.sprite);
        panel.btnHaptic.Press();
        Assert.Equal("haptic", panel.txtHaptic.text);

        // Opening again shows the switches as the audio manager holds them, and the buttons still act once a press.
        panel.btnClose.Press();
        EngineLoop.RunFrames(30);
        Assert.False(panel.gameObject.activeSelf);
        panel.Init();
        Assert.Equal(("ON", "OFF"), (panel.txtSound.text, panel.txtMusic.text));
        Assert.Same(Off, panel.btnMusic.image!.sprite);
        panel.btnMusic.Press();
        Assert.Equal(1f, audio.musicSource.volume);
    }

    [Fact]
    public void WithoutAnAudioManagerTheSwitchesShowOffAndAPressIsALoggedError()
    {
        SettingPanel panel = Panel<SettingPanel>("Settings");
        (panel.btnSound, panel.txtSound, panel.txtMusic) = (Button(panel, "Sound"), Label(panel, "SoundText"), Label(panel, "MusicText"));

        panel.Init();
        panel.btnSound.Press();

        Assert.Equal(("OFF", "OFF"), (panel.txtSound.text, panel.txtMusic.text));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no audio manager"));
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("OK")]
    public void EitherTutorialButtonOnlyHidesTheMessage(string which)
    {
        Tutorialpanel panel = Panel<Tutorialpanel>("Tutorial");
        (panel.txtTitle, panel.btnClose, panel.btnOK) = (Label(panel, "Title"), Button(panel, "Close"), Button(panel, "OK"));
        int presses = 0;
        panel.btnOK.onClick.AddListener(() => presses++);

        panel.Init("Tutorial");
        Assert.Equal("Tutorial", panel.txtTitle.text);
        Assert.True(panel.IsVisible());
        (which == "OK" ? panel.btnOK : panel.btnClose).Press();

        Assert.False(panel.IsVisible());
        Assert.Equal(0, presses);
        EngineLoop.RunFrames(30);
        panel.Init("again");
        Assert.Equal(1, panel.btnOK.onClick.listenerCount);
    }

    [Fact]
    public void TheHandDrawsAFigureEightTwoHundredAcrossAndFiftyHighOnceEveryFiveSeconds()
    {
        HandMove hand = Canvas().gameObject.AddComponent<HandMove>();
        var rect = (RectTransform)hand.transform;
        hand.offset = new Vector2(10, 20);
        var seen = new List<Vector2>();
        for (int i = 0; i < 600; i++)
        {
            EngineLoop.RunFrames(1);
            seen.Add(rect.anchoredPosition);
        }

        Assert.Same(rect, hand.obj);
        Assert.Equal(110f, seen.Max(p => p.x), 0.5f);
        Assert.Equal(-90f, seen.Min(p => p.x), 0.5f);
        Assert.Equal(45f, seen.Max(p => p.y), 0.5f);
        Assert.Equal(-5f, seen.Min(p => p.y), 0.5f);
        // A quarter loop puts the hand at the right end, and five seconds later it is there again.
        int quarter = seen.IndexOf(seen.MaxBy(p => p.x));
        Assert.InRange(quarter, 70, 80);
        Assert.Equal(seen[quarter].x, seen[quarter + 300].x, 0.5f);
        Assert.Equal(seen[quarter].y, seen[quarter + 300].y, 0.5f);
    }

    [Fact]
    public void DestroyingTheHandEndsOnlyItsOwnLoopWhileOtherTweensAndDelayedCallsRunOn()
    {
        HandMove hand = Canvas().gameObject.AddComponent<HandMove>();
        EngineLoop.RunFrames(2);
        float other = 0f;
        bool called = false;
        Tweening.To(() => other, v => other = v, 1f, 1f);
        Tweening.DelayedCall(0.5f, () => called = true);
        Assert.Equal(3, Tweening.Count);

        EngineObject.Destroy(hand.gameObject);
        EngineLoop.RunFrames(2);
        Assert.Equal(2, Tweening.Count);
        EngineLoop.RunFrames(60);

        Assert.True(called);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void AMessageWithNoPanelToShowItIsALoggedErrorAndStaysDueForTheNextDeath()
    {
        var fixture = new StageFixture();
        StageFixture.Child(fixture.StageTemplate, "Popups").AddComponent<PopupManager>();
        GamePlayView stage = fixture.Build();
        PopupManager popups = ViewController.Instance!.popupManager!;
        Player player = stage.Data.PlayerController!.Player;
        PlayerProfile profile = player.PlayerProfile;

        player.Died.SetDead(true);
        EngineLoop.RunFrames(30);

        Assert.False(profile.FirstDie);
        Assert.False(profile.FirstTimePlay);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no tutorial panel to show \"OH NO YOU'VE BEEN CAUGHT!\""));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no tutorial panel to show \"Tutorial\""));

        popups.tutorialPanel = Panel<Tutorialpanel>("Tutorial");
        popups.CheckShowTutorialFirstDie();
        Assert.True(popups.tutorialPanel.IsVisible());
        Assert.True(profile.FirstDie);
    }

    private static AudioManager NewAudio()
    {
        AudioManager audio = new GameObject("Audio").AddComponent<AudioManager>();
        audio.musicSource = new GameObject("Music").AddComponent<AudioSource>();
        audio.sfxSource = new GameObject("Sfx").AddComponent<AudioSource>();
        return audio;
    }

    private static RectTransform Canvas() => UiBuilder.Rect(UiBuilder.Canvas(), "Hand", Vector2.zero, new Vector2(50, 50));

    /// <summary>A hidden panel as the editor leaves it: inactive, with its panel element found by validation.</summary>
    private static T Panel<T>(string name) where T : BaseUI
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(UiBuilder.Canvas().transform, false);
        go.SetActive(false);
        go.AddComponent<UIPanel>().disableWhenHidden = true;
        T panel = go.AddComponent<T>();
        EngineLoop.SendValidate(go);
        return panel;
    }

    private static Button Button(Component parent, string name)
    {
        RectTransform rect = UiBuilder.Rect(parent, name, Vector2.zero, new Vector2(10, 10));
        rect.gameObject.AddComponent<Image>();
        Button button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = rect.GetComponent<Image>();
        return button;
    }

    private static Text Label(Component parent, string name) => UiBuilder.Rect(parent, name, Vector2.zero, new Vector2(10, 10)).gameObject.AddComponent<Text>();
}
