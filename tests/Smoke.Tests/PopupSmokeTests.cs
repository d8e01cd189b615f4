using static Velocrant.Smoke.Tests.Pixels;
using Velocrant.Content.Templates;

namespace Velocrant.Smoke.Tests;

/// <summary>The game's popups drawn in a real window over the SpeedRun stage, played in this process from scene 0.</summary>
public sealed class PopupSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_POPUP_SHOT");

    public void Dispose() => _window.Dispose();

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void The_settings_popup_shows_a_green_sound_switch_and_a_red_music_switch_over_the_stage(int width, int height)
    {
        _window.Open(width, height, "Popup smoke");
        PopupManager popups = _window.Popups;
        AudioManager.Instance!.ToggleMusic();
        SettingPanel settings = popups.settingPanel!;
        settings.Init();
        SpeedRunWindow.Frames(30);
        Texture2D image = _window.Capture($"settings-{width}x{height}.png");
        // The card and its close button lie inside the window whatever its shape.
        var corners = new Vector3[4];
        ((RectTransform)settings.btnClose!.transform).GetWorldCorners(corners);
        Assert.True(corners[0].x >= 0 && corners[2].x <= width && corners[2].y <= height, $"the close button reaches {corners[2]}");

        var sound = (RectTransform)settings.btnSound!.transform;
        var music = (RectTransform)settings.btnMusic!.transform;
        Assert.True(Near(At(image, sound, 0.5f, 0.15f), Ui.Green, 0.1f), $"the sound switch is {At(image, sound, 0.5f, 0.15f)}");
        Assert.True(Near(At(image, music, 0.5f, 0.15f), Ui.Red, 0.1f), $"the music switch is {At(image, music, 0.5f, 0.15f)}");
        var close = (RectTransform)settings.btnClose!.transform;
        Assert.True(Near(At(image, close, 0.5f, 0.2f), Ui.Red, 0.1f), $"the close button is {At(image, close, 0.5f, 0.2f)}");
        // The captions are white letters outlined in dark ink, so their boxes hold both.
        (int bright, int dark) = Strokes(image, settings.txtSound!.rectTransform);
        Assert.True(bright > 40 && dark > 20, $"the ON caption shows {bright} bright and {dark} dark pixels");
        (int titleBright, int _) = Strokes(image, (RectTransform)settings.transform.Find("Card/Face/Ribbon/Title")!);
        Assert.True(titleBright > 150, $"the title shows {titleBright} bright pixels");
        // Around the card the stage shows through the dimmed screen: darker than its sky, not black.
        Color corner = image.GetPixel(image.width / 2, image.height - 4);
        Assert.True(corner.b > 0.2f && corner.b < 0.6f, $"the dimmed sky is {corner}");

        settings.btnSound!.Press();
        SpeedRunWindow.Frames(2);
        Assert.True(Near(At(_window.Capture("sound-off.png"), sound, 0.5f, 0.15f), Ui.Red, 0.1f), "the sound switch stays green after a press");
    }
}
