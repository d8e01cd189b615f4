using Quorvanta.Pathing;
using Velocrant.App;
using Velocrant.Content.Demos;
using static Velocrant.Smoke.Tests.Pixels;

namespace Velocrant.Smoke.Tests;

/// <summary>The paths demo stepped frame by frame in a real window in this process, checked through a screenshot.</summary>
public sealed class PathsDemoSmokeTests : WindowSceneTest
{
    // 182 frames after the scene is built the loop has run 2 × 182 / 60 ≈ 6.07 units, whose eighth-unit bucket is 6.
    private const int Frames = 182;

    [WindowFact]
    public void The_cube_stands_on_the_loop_where_its_speed_puts_it_and_the_line_runs_through_the_far_corners()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        Assert.True(WindowHost.Open("Paths demo smoke", out string error), error);
        EngineLoop.Headless = false;
        Assert.True(DemoScenes.Register(PathsDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        string shot = Path.Combine(Folder, "paths.png");

        // The screenshot is taken in the frame after it is asked for.
        EngineLoop.RunFrames(Frames - 1);
        ScreenCapture.CaptureScreenshot(shot);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        string? keep = Environment.GetEnvironmentVariable("VELOCRANT_PATHS_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, keep, overwrite: true);

        SimplePath loop = GameObject.Find("Loop")!.GetComponent<SimplePath>()!;
        Assert.True(loop.GetPathPosition(PathsDemo.CubeSpeed * Frames / 60f, true, out Vector3 onPath, out _, out _));
        Assert.Equal(loop.transform.TransformPoint(new Vector3(1, 0, -2)), onPath);
        Transform cube = GameObject.Find("Cube")!.transform;
        Assert.True((cube.position - onPath).magnitude < 1e-3f, $"the cube is at {cube.position}, the path puts it at {onPath}");

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Camera view = Camera.main!;
        Vector3 body = view.WorldToScreenPoint(onPath + new Vector3(0, PathsDemo.CubeSize / 2f, 0));
        Color cubeColor = image.GetPixel((int)body.x, (int)body.y);
        Assert.True(cubeColor.r > 0.5f && cubeColor.r > 2f * cubeColor.g && cubeColor.r > 2f * cubeColor.b, $"the cube is {cubeColor}");
        // The trail lies behind the cube on the first side; the corners beyond are the line's alone.
        foreach (int corner in new[] { 2, 3 })
        {
            Vector3 at = view.WorldToScreenPoint(loop.transform.TransformPoint(PathsDemo.Corners[corner]));
            int yellow = CountAround(image, at, 3, c => Near(c, PathsDemo.LineColor, 0.12f));
            Assert.True(yellow > 0, $"the line is missing at corner {corner}, around ({at.x:F0}, {at.y:F0})");
        }
    }
}
