using static Velocrant.Smoke.Tests.Pixels;
using Velocrant.App;

namespace Velocrant.Smoke.Tests;

/// <summary>The UI drawn in a real window over the 3D test scene, checked through a screenshot.</summary>
public sealed class UiSmokeTests : WindowSceneTest
{
    private static readonly Color PanelColor = new(0.1f, 0.1f, 0.2f, 0.85f);
    private static readonly Color PictureColor = new(0.1f, 0.85f, 0.2f);
    private static readonly Color ButtonColor = new(1f, 0.5f, 0f);

    [WindowFact]
    public void A_panel_with_an_image_a_text_and_a_button_is_drawn_over_the_scene()
    {
        OpenOverTestScene("UI smoke");
        (RectTransform panel, RectTransform picture, Text title, RectTransform button) = BuildPanel();
        Text fallback = Child(panel, "Fallback", new Vector2(0f, 1f), new Vector2(200f, -30f), new Vector2(360f, 50f)).gameObject.AddComponent<Text>();
        fallback.font = Font.fallbackFont;
        fallback.fontSize = 40;
        fallback.text = "fallback";
        string shot = Path.Combine(Folder, "ui.png");
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_UI_SHOT");

        for (int i = 0; i < 30; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        ScreenCapture.CaptureScreenshot(shot);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, keep, overwrite: true);

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Color sky = image.GetPixel(8, image.height - 8);
        Assert.True(Near(sky, TestScene.Sky), $"the scene's sky is gone: {sky}");
        Assert.True(Near(At(image, picture, 0.5f, 0.5f), PictureColor), $"the picture is {At(image, picture, 0.5f, 0.5f)}");
        Assert.True(Near(At(image, button, 0.1f, 0.5f), ButtonColor), $"the button is {At(image, button, 0.1f, 0.5f)}");
        // The panel is translucent: darker than the sky behind it, yet not black.
        Color panelPixel = At(image, panel, 0.05f, 0.05f);
        Assert.True(panelPixel.b < sky.b - 0.3f && panelPixel.b > 0.05f, $"the panel is {panelPixel}");
        // The title's letters are white strokes on the panel: many bright and many dark pixels in its box.
        (int bright, int dark) = Strokes(image, title.rectTransform);
        Assert.True(bright > 80 && dark > 80, $"the title shows {bright} bright and {dark} dark pixels");
        // So is the button's label, dark on orange.
        (int _, int labelDark) = Strokes(image, (RectTransform)button.GetChild(0));
        Assert.True(labelDark > 30, $"the button label shows {labelDark} dark pixels");
        // A text in the fallback font is drawn with the window library's own letters.
        (int fallbackBright, int _) = Strokes(image, fallback.rectTransform);
        Assert.True(fallbackBright > 40, $"the fallback text shows {fallbackBright} bright pixels");
    }

    [WindowFact]
    public void The_debug_console_draws_its_options_over_the_scene()
    {
        OpenOverTestScene("Console smoke");
        var options = new SmokeOptions();
        DebugConsole.AddOptionContainer(options);
        try
        {
            DebugConsole.Open();
            string shot = Path.Combine(Folder, "console.png");
            for (int i = 0; i < 10; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
            ScreenCapture.CaptureScreenshot(shot);
            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
            string? keep = Environment.GetEnvironmentVariable("VELOCRANT_CONSOLE_SHOT");
            if (!string.IsNullOrEmpty(keep)) File.Copy(shot, keep, overwrite: true);

            var image = new Texture2D(1, 1);
            Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
            // The panel darkens the sky on the left; the sky on the right is untouched.
            Color left = image.GetPixel(15, image.height - 15), right = image.GetPixel(image.width - 10, image.height - 10);
            Assert.True(left.b < right.b - 0.3f, $"the panel is {left}, the sky {right}");
            // The operation's button and its label: grey face with light letters.
            (int bright, int dark) = (0, 0);
            for (int y = image.height - 110; y < image.height - 50; y++)
            {
                for (int x = 20; x < 560; x++)
                {
                    Color c = image.GetPixel(x, y);
                    float light = (c.r + c.g + c.b) / 3f;
                    if (light > 0.8f) bright++;
                    else if (light < 0.4f) dark++;
                }
            }
            Assert.True(bright > 40 && dark > 1000, $"the rows show {bright} bright and {dark} dark pixels");
        }
        finally
        {
            DebugConsole.RemoveOptionContainer(options);
            DebugConsole.Close();
        }
    }

    public sealed class SmokeOptions
    {
        public int coins = 10;
        public bool isHack;

        public void GiveCoins() => coins += 100;
    }

    private static (RectTransform Panel, RectTransform Picture, Text Title, RectTransform Button) BuildPanel()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = CanvasScaler.LandscapeReference;
        scaler.matchWidthOrHeight = 1f;

        RectTransform panel = Child(canvasObject.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(900f, 420f));
        panel.gameObject.AddComponent<Image>().color = PanelColor;
        panel.gameObject.AddComponent<UIPanel>();

        RectTransform picture = Child(panel, "Picture", new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(220f, 220f));
        var pictureImage = picture.gameObject.AddComponent<Image>();
        pictureImage.color = PictureColor;
        picture.gameObject.AddComponent<Outline>().effectColor = Color.black;

        RectTransform titleRect = Child(panel, "Title", new Vector2(0.5f, 1f), new Vector2(120f, -80f), new Vector2(560f, 100f));
        var title = titleRect.gameObject.AddComponent<Text>();
        title.text = "Velocrant <color=yellow>UI</color>";
        title.fontSize = 64;
        title.alignment = TextAnchor.MiddleCenter;
        title.color = Color.white;

        RectTransform button = Child(panel, "Button", new Vector2(0.5f, 0f), new Vector2(120f, 110f), new Vector2(400f, 120f));
        button.gameObject.AddComponent<Image>().color = ButtonColor;
        button.gameObject.AddComponent<Button>();
        RectTransform labelRect = Child(button, "Label", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 120f));
        var label = labelRect.gameObject.AddComponent<Text>();
        label.text = "PLAY";
        label.fontSize = 56;
        label.fontStyle = FontStyle.Bold;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = new Color(0.1f, 0.05f, 0f);
        return (panel, picture, title, button);
    }

    private static RectTransform Child(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }
}
