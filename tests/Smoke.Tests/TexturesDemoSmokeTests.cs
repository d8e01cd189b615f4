using static Velocrant.Smoke.Tests.Pixels;
using Quorvanta;
using Quorvanta.Textures;
using Velocrant.Content.Demos;

namespace Velocrant.Smoke.Tests;

/// <summary>The textures demo in a real window: the vision fan, a twirl made by a drag, the preview sprite and the bent strip.</summary>
public sealed class TexturesDemoSmokeTests : WindowSceneTest
{
    private Camera _camera = null!;
    private Texture2D _shot = null!;

    [WindowFact]
    public void The_demo_draws_its_fan_twirl_preview_and_bent_strip()
    {
        OpenWindow("Textures demo smoke");
        DemoScenes.Register(TexturesDemo.Name);
        Scenes.LoadScene(DemoScenes.Index);
        EngineLoop.RunFrames(5);
        _camera = Camera.main!;
        Vector2 pattern = Screen3D(TexturesDemo.LiquifyAt);
        Pointer.Drag(pattern - new Vector2(60f, 40f), pattern + new Vector2(60f, 40f), steps: 20);
        EngineLoop.RunFrames(5);
        TakeShot();

        FanStopsAtTheBox();
        TwirlChangedThePattern();
        PreviewIsARedDiamondOnClearCorners();
        StripTipLeftItsRestLine();
    }

    private void FanStopsAtTheBox()
    {
        Vector3 guard = TexturesDemo.GuardAt, box = TexturesDemo.Boxes[0].At;
        Vector3 away = (box - guard).Flat().normalized;
        Color inFront = ScreenAt(Vector3.Lerp(guard, box, 0.6f).Flat());
        Color behind = ScreenAt((box + away * 1.5f).Flat());
        Assert.True(Near(inFront, TexturesDemo.Fan, 0.1f), $"in front of the box the fan is {inFront}");
        Assert.True(!Near(behind, TexturesDemo.Fan, 0.25f) && behind.g > behind.r, $"behind the box the ground is {behind}");
    }

    private static void TwirlChangedThePattern()
    {
        Texture2D twirled = EngineObject.FindObjectsOfType<TextureLiquifyTest>()[0].Texture!;
        Color[] pattern = TextureLiquifyTest.TestPattern(twirled.width).GetPixels(), now = twirled.GetPixels();
        int changed = Enumerable.Range(0, now.Length).Count(i => !Near(now[i], pattern[i], 0.02f));
        Assert.True(changed > 500, $"the drag twirled {changed} pixels");
    }

    private void PreviewIsARedDiamondOnClearCorners()
    {
        Texture2D preview = EngineObject.FindObjectsOfType<PreviewShow>()[0].Preview!;
        Assert.Equal((64, 64, TextureFormat.RGBA32), (preview.width, preview.height, preview.format));
        Color centre = preview.GetPixel(32, 32), corner = preview.GetPixel(2, 2);
        Assert.True(Near(centre, Color.red) && centre.a > 0.99f, $"the preview's centre is {centre}");
        Assert.True(corner.a < 0.01f, $"the preview's corner is {corner}");

        float reach = 0.4f * TexturesDemo.PreviewSize;
        Color shownCentre = ScreenAt(TexturesDemo.PreviewAt), shownCorner = ScreenAt(TexturesDemo.PreviewAt + new Vector3(reach, reach, 0f));
        Assert.True(Near(shownCentre, Color.red), $"the shown preview's centre is {shownCentre}");
        Assert.True(Near(shownCorner, TexturesDemo.Card), $"through the shown preview's corner the card is {shownCorner}");
    }

    private void StripTipLeftItsRestLine()
    {
        Transform tip = GameObject.Find("Tip")!.transform;
        Vector3 bent = tip.TransformPoint(new Vector3(0f, TexturesDemo.StripLength / 2f - 0.1f, 0f));
        Vector3 rest = TexturesDemo.StripAt + new Vector3(0f, TexturesDemo.StripLength - 0.1f, 0f);
        Assert.True(Vector2.Distance(Screen3D(bent), Screen3D(rest)) > 40f, "the tip has hardly moved");
        Color atTip = ScreenAt(bent), atRest = ScreenAt(rest);
        Assert.True(Near(atTip, TexturesDemo.Strip, 0.1f), $"at the bent tip the strip is {atTip}");
        Assert.False(Near(atRest, TexturesDemo.Strip, 0.25f), $"on the rest line the strip is still there: {atRest}");
    }

    private void TakeShot()
    {
        string path = Path.Combine(Folder, "textures.png");
        ScreenCapture.CaptureScreenshot(path);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_TEXTURES_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(path, keep, overwrite: true);
        _shot = new Texture2D(1, 1);
        Assert.True(_shot.LoadImage(File.ReadAllBytes(path)));
    }

    private Vector2 Screen3D(Vector3 world)
    {
        Vector3 p = _camera.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    private Color ScreenAt(Vector3 world)
    {
        Vector2 p = Screen3D(world);
        return _shot.GetPixel((int)p.x, (int)p.y);
    }
}
