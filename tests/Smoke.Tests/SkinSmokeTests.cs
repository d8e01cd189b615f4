using _Velocrant.Scripts;
using Velocrant.Content;

namespace Velocrant.Smoke.Tests;

/// <summary>Every skin of the skin table drawn in a real window, lined up facing the camera.</summary>
public sealed class SkinSmokeTests : WindowSceneTest
{
    private const int Columns = 6;

    [WindowFact]
    public void Every_skin_shows_its_torso_colour_where_the_camera_puts_it()
    {
        OpenOverTestScene("Skin smoke");
        foreach (Renderer renderer in EngineObject.FindObjectsOfType<Renderer>()) renderer.gameObject.SetActive(false);
        SkinDatasSO table = GameAssets.Create().Skins;
        Camera camera = Camera.main!;
        camera.orthographic = true;
        camera.orthographicSize = 5.6f;
        camera.transform.position = new Vector3(0, 0, -10);
        camera.transform.rotation = Quaternion.identity;

        var torsos = new List<(SkinType Skin, Transform Torso)>();
        int index = 0;
        foreach ((SkinType skin, SkinData data) in table.GetAllSkinDatas())
        {
            var at = new Vector3((index % Columns - (Columns - 1) / 2f) * 1.6f, 3.4f - index / Columns * 2.6f, 0);
            GameObject model = EngineObject.Instantiate(data.characterVisualConfig!.gameObject, at, Quaternion.Euler(0, 180, 0));
            torsos.Add((skin, model.transform.Find("Body/Torso")!));
            index++;
        }
        for (int i = 0; i < 10; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        string shot = Path.Combine(Folder, "skins.png");
        ScreenCapture.CaptureScreenshot(shot);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_SKIN_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, "skins.png"), overwrite: true);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));

        foreach ((SkinType skin, Transform torso) in torsos)
        {
            Vector3 point = camera.WorldToScreenPoint(torso.position);
            Color seen = image.GetPixel((int)point.x, (int)point.y);
            Color made = torso.GetComponent<Renderer>()!.sharedMaterial!.color;
            // Light scales the colour; its hue stays, so the channels keep their order and rough proportions.
            Assert.True(SameHue(seen, made), $"{skin}'s torso shows {seen} for {made}");
        }
    }

    private static bool SameHue(Color seen, Color made)
    {
        float seenMax = seen.maxColorComponent, madeMax = made.maxColorComponent;
        if (madeMax < 0.15f) return seenMax < 0.3f;
        return Pixels.Near(new Color(seen.r / seenMax, seen.g / seenMax, seen.b / seenMax), new Color(made.r / madeMax, made.g / madeMax, made.b / madeMax), 0.2f);
    }
}
