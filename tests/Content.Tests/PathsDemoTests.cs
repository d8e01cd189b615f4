using Quorvanta.Pathing;
using Velocrant.Content.Demos;

namespace Velocrant.Content.Tests;

/// <summary>The paths demo played headless: the cube's loop, its trail and the sphere's yoyo.</summary>
public sealed class PathsDemoTests : IDisposable
{
    public PathsDemoTests()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        Assert.True(DemoScenes.Register(PathsDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        EngineLoop.RunFrames(1);
    }

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void The_cube_laps_the_loop_on_its_one_tween_with_a_trail_of_3_units_behind_it()
    {
        var cube = GameObject.Find("Cube")!.GetComponent<SimplePathMover>()!;
        SimplePath loop = GameObject.Find("Loop")!.GetComponent<SimplePath>()!;
        AppendingPath trail = GameObject.Find("Trail")!.GetComponent<PathTrail>()!.Trail;
        float lap = loop.ProcessedPath!.length;
        Tween tween = Assert.Single(Tweening.TweensById(cube)!);
        var distances = new List<float>();
        for (int frame = 0; frame < (int)(lap / PathsDemo.CubeSpeed * 60f) + 60; frame++)
        {
            EngineLoop.RunFrames(1);
            distances.Add(cube.CurrentDistance);
            Assert.True(trail.Length <= PathsDemo.TrailLength + 1e-3f, $"the trail is {trail.Length} long");
            Assert.True(loop.DistanceToPath(loop.transform.InverseTransformPoint(cube.transform.position), out _) < 1e-6f, "the cube left the loop");
        }
        Assert.Equal(PathsDemo.TrailLength, trail.Length, 3);
        Assert.Contains(distances.Zip(distances.Skip(1)), pair => pair.Second < pair.First);
        Assert.Same(tween, Assert.Single(Tweening.TweensById(cube)!));
        Assert.Same(loop, cube.CurrentPath);
    }

    [Fact]
    public void The_sphere_goes_back_and_forth_between_its_two_ends()
    {
        Transform sphere = GameObject.Find("Sphere")!.transform;
        float least = float.MaxValue, most = float.MinValue;
        for (int frame = 0; frame < 400; frame++)
        {
            EngineLoop.RunFrames(1);
            least = Math.Min(least, sphere.position.x);
            most = Math.Max(most, sphere.position.x);
            Assert.InRange(sphere.position.x, PathsDemo.SphereFrom.x - 1e-3f, PathsDemo.SphereTo.x + 1e-3f);
        }
        Assert.True(least < PathsDemo.SphereFrom.x + 0.1f && most > PathsDemo.SphereTo.x - 0.1f, $"the sphere only went from {least} to {most}");
    }
}
