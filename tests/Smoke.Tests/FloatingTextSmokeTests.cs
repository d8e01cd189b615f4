using Velocrant.App;

namespace Velocrant.Smoke.Tests;

/// <summary>A world text and a burst of flying coins drawn in a real window over the test scene.</summary>
public sealed class FloatingTextSmokeTests : WindowSceneTest
{
    private static readonly Color Red = new(1f, 0.1f, 0.1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.1f);

    [WindowFact]
    public void A_world_text_reads_in_front_of_the_camera_and_coins_fly_over_the_screen()
    {
        OpenOverTestScene("Floating text smoke");
        Transform camera = Camera.main!.transform;
        TextMesh text = new GameObject("Text").AddComponent<TextMesh>();
        text.transform.SetPositionAndRotation(camera.position + camera.forward * 3f, camera.rotation);
        text.fontSize = 60;
        text.characterSize = 0.2f;
        text.color = Red;
        text.text = "+150";
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var area = (RectTransform)new GameObject("Coins", typeof(RectTransform)).transform;
        area.SetParent(canvas.transform, false);
        area.sizeDelta = new Vector2(100, 100);
        ParticleImage coins = area.gameObject.AddComponent<ParticleImage>();
        coins.color = Gold;
        coins.count = 20;
        coins.size = 40f;
        coins.lifetime = 5f;
        coins.emitDuration = 0f;
        coins.scatter = 200f;
        coins.Play();
        string shot = Path.Combine(Folder, "floating.png");

        for (int i = 0; i < 10; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        ScreenCapture.CaptureScreenshot(shot);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_FLOATING_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, keep, overwrite: true);

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        int red = 0, gold = 0;
        for (int y = 0; y < image.height; y += 2)
        {
            for (int x = 0; x < image.width; x += 2)
            {
                Color c = image.GetPixel(x, y);
                if (Pixels.Near(c, Red, 0.15f)) red++;
                if (Pixels.Near(c, Gold, 0.15f)) gold++;
            }
        }
        Assert.True(red > 100, $"the text shows {red} red pixels");
        Assert.True(gold > 200, $"the coins show {gold} gold pixels");
    }
}
