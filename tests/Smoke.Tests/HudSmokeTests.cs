using static Velocrant.Smoke.Tests.Pixels;
using _Velocrant.Scripts.UI;

namespace Velocrant.Smoke.Tests;

/// <summary>The HUD drawn in a real window over the SpeedRun stage, in a 16:9 window and in a portrait phone-shaped one.</summary>
public sealed class HudSmokeTests : IDisposable
{
    private readonly SpeedRunWindow _window = new("VELOCRANT_HUD_SHOT");

    public void Dispose() => _window.Dispose();

    [WindowFact]
    public void In_a_wide_window_the_HUD_shows_its_buttons_and_train_info_over_the_stage() => ShowHud(1280, 720, "hud-wide.png");

    [WindowFact]
    public void In_a_portrait_window_the_HUD_keeps_every_control_on_screen_apart() => ShowHud(420, 860, "hud-portrait.png");

    private void ShowHud(int width, int height, string name)
    {
        _window.Open(width, height, "HUD smoke");
        UIControllerView hud = Assert.Single(EngineObject.FindObjectsOfType<UIControllerView>());
        hud.btnTrainSpeedBtn!.gameObject.SetActive(true);
        hud.btnCheckpoint!.gameObject.SetActive(true);
        hud.toastMessage!.ShowAndHide("Welcome!");
        SpeedRunWindow.Frames(10);
        Texture2D image = _window.Capture(name);

        Transform root = hud.transform;
        RectTransform jump = Rect(root, "JumpButton"), fly = Rect(root, "FlyButton"), hold = Rect(root, "JumpHoldButton");
        RectTransform shield = (RectTransform)hud.btnShied!.transform, setting = (RectTransform)hud.btnSetting!.transform;
        RectTransform info = Rect(root, "TrainInfo"), train = (RectTransform)hud.btnTrainSpeedBtn.transform, checkpoint = (RectTransform)hud.btnCheckpoint.transform;
        RectTransform toast = (RectTransform)hud.toastMessage.transform, track = (RectTransform)hud.progressUI!.transform, message = Rect(root, "Message");
        RectTransform moveRest = Rect(root, "MoveJoystick/Rest"), lookRest = Rect(root, "CameraJoystick/Rest");
        RectTransform[] controls = [jump, fly, hold, shield, setting, info, train, checkpoint, toast, track, message, moveRest, lookRest];
        foreach (RectTransform control in controls)
        {
            Rect r = ScreenRect(control);
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width && r.yMax <= height, $"{control.name} leaves the {width}x{height} window: {r}");
        }
        for (int i = 0; i < controls.Length; i++)
        {
            for (int j = i + 1; j < controls.Length; j++)
            {
                Assert.False(ScreenRect(controls[i]).Overlaps(ScreenRect(controls[j])), $"{controls[i].name} covers {controls[j].name} in {width}x{height}");
            }
        }

        // The faces keep their colours beside their white icons.
        Assert.True(Near(At(image, jump, 0.15f, 0.5f), new Color(0.25f, 0.7f, 1f), 0.12f), $"the jump button is {At(image, jump, 0.15f, 0.5f)}");
        Assert.True(Near(At(image, train, 0.97f, 0.5f), new Color(1f, 0.6f, 0.1f), 0.12f), $"the train button is {At(image, train, 0.97f, 0.5f)}");
        Assert.True(Near(At(image, shield, 0.15f, 0.5f), new Color(0.2f, 0.55f, 0.95f), 0.12f), $"the shield is {At(image, shield, 0.15f, 0.5f)}");
        // The train info's figures and the captions are white letters outlined dark.
        TrainInfoUI panel = info.GetComponent<TrainInfoUI>()!;
        (int bright, int dark) = Strokes(image, panel.txtStaminaInfo!.rectTransform);
        Assert.True(bright > 10 && dark > 10, $"the stamina shows {bright} bright and {dark} dark pixels");
        (int captionBright, int _) = Strokes(image, (RectTransform)train.Find("Caption")!);
        Assert.True(captionBright > 40, $"the train caption shows {captionBright} bright pixels");
        // The stage still shows around the HUD: its sky at the top.
        Color sky = image.GetPixel(width / 3, height - 8);
        Assert.True(sky.b > 0.7f && sky.r < 0.75f, $"the sky is {sky}");
    }

    private static RectTransform Rect(Transform root, string path)
    {
        Transform? found = root.Find(path);
        Assert.True(found != null, "the HUD has " + path);
        return (RectTransform)found!;
    }

    private static Rect ScreenRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].x, corners[0].y, corners[2].x - corners[0].x, corners[2].y - corners[0].y);
    }
}
