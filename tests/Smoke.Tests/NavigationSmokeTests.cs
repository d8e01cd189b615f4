using static Velocrant.Smoke.Tests.Pixels;
using Velocrant.Content.Demos;

namespace Velocrant.Smoke.Tests;

/// <summary>The navigation demo drawn in a real window, stepped in-process for fixed frames and read from a screenshot.</summary>
public sealed class NavigationSmokeTests : WindowSceneTest
{
    [WindowFact]
    public void The_grid_mover_stands_at_its_target_beyond_the_wall_and_the_path_line_shows_at_its_bend()
    {
        OpenWindow("Navigation smoke");
        Assert.True(DemoScenes.Register(NavigationDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        string shot = Path.Combine(Folder, "navigation.png");

        for (int i = 0; i < 300; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        ScreenCapture.CaptureScreenshot(shot);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        Camera camera = Camera.main!;
        Vector3 mover = GameObject.Find("Grid mover")!.transform.position;
        // Paths answer in eighths of a unit during play, so the mover ends up to an eighth short of the target.
        Assert.True(Vector3.Distance(mover, NavigationDemo.WalkTarget) <= 0.125f, $"the mover stands at {mover}");
        int orange = CountAround(image, camera.WorldToScreenPoint(NavigationDemo.WalkTarget), 6, c => c.r > 0.6f && c.g is > 0.2f and < 0.6f && c.b < 0.25f);
        Assert.True(orange > 40, $"the mover's colour shows in {orange} pixels at its target");

        // The bend is the waypoint nearest the camera: the path turns there round the wall's open end.
        var walk = GameObject.Find("Grid nav")!.GetComponent<GridWalk>()!;
        Vector3 bend = walk.Path!.points.OrderBy(p => p.pos.z).First().pos;
        Assert.True(bend.x is > 5f and < 8f, $"the bend is at {bend}");
        Vector3 onFloor = new(bend.x, PathLine.Lift, bend.z);
        int yellow = CountAround(image, camera.WorldToScreenPoint(onFloor), 4, c => Near(c, NavigationDemo.PathColor, 0.15f));
        Assert.True(yellow > 5, $"the path line shows in {yellow} pixels at its bend {bend}");
        int floor = CountAround(image, camera.WorldToScreenPoint(onFloor + new Vector3(0, 0, -1)), 4, c => Near(c, NavigationDemo.PathColor, 0.15f));
        Assert.True(floor == 0, $"a unit nearer the camera the floor shows the line's colour in {floor} pixels");
    }
}
