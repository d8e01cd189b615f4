/*
 * Plays the tweens demo without a display, by feeding scripted key presses to the input and
 * stepping the engine a fixed number of frames. The constructor loads the demo scene for each
 * test. One test follows a Space press from the label through a threshold to a block's move and
 * its closing punch; the other checks the continuously running props and the camera's field of
 * view. The frame counts are part of the checks, so changing a duration in the demo can break
 * them.
 */
using Quorvanta;
using Quorvanta.MonoAnim;
using Velocrant.Content.Demos;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>The tweens demo played headless: the road of one change, step by step, and the props around it.</summary>
public sealed class TweensDemoTests : DemoTest
{
    /// <summary>
    /// The scene must be registered before its index is loaded. The two frames then let the scene
    /// come up before a test looks objects up by path.
    /// </summary>
    public TweensDemoTests()
    {
        Assert.True(DemoScenes.Register(TweensDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        EngineLoop.RunFrames(2);
    }

    [Fact]
    public void A_key_reaches_the_label_then_the_threshold_moves_the_block_and_the_move_ends_in_a_punch()
    {
        Transform block = GameObject.Find("Road/Block")!.transform;
        Vector3 start = block.localPosition;
        var move = block.GetComponent<MonoTranslate>()!;
        var punch = block.GetComponent<MonoPunch>()!;

        Press(5);
        Assert.Equal("0.5", Label("Value"));
        Assert.False(move.IsRunning);
        // The value is still 0.5 here, so ten more frames must leave the block exactly where it
        // began.
        EngineLoop.RunFrames(10);
        Assert.Equal(start, block.localPosition);

        Press(5);
        Assert.Equal("1", Label("Value"));
        Assert.True(move.IsRunning);
        EngineLoop.RunFrames(10);
        // Fifteen frames after the second press began (5 in Press, 10 here) the block must be
        // strictly between start and target, which shows a gradual move and not a jump.
        Assert.InRange(block.localPosition.y, start.y + 0.1f, TweensDemo.RoadTarget.y - 0.1f);
        Assert.False(punch.IsRunning);

        // By frame 45 the move has ended and the punch is under way, seen as a scale away from
        // one. Forty frames later the scale must be back at exactly one.
        EngineLoop.RunFrames(30);
        Assert.Equal(TweensDemo.RoadTarget, block.localPosition);
        Assert.True(punch.IsRunning);
        Assert.NotEqual(Vector3.one, block.localScale);
        EngineLoop.RunFrames(40);
        Assert.Equal(Vector3.one, block.localScale);

        // A third press raises the value past the threshold, yet the block must stay at the
        // target.
        Press(5);
        Assert.Equal("1.5", Label("Value"));
        Assert.Equal(TweensDemo.RoadTarget, block.localPosition);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Every_continuous_kind_runs_the_roller_at_half_speed_and_the_camera_is_framed()
    {
        AContinuousAnim[] anims = EngineObject.FindObjectsOfType<AContinuousAnim>();
        // Counts distinct concrete types, so two props of the same kind count once.
        Assert.Equal(10, anims.Select(a => a.GetType()).Distinct().Count());
        Vector3 mover = Find("Props/Mover").localPosition;
        Quaternion spinner = Find("Props/Spinner").localRotation;
        EngineLoop.RunFrames(20);
        Assert.NotEqual(mover, Find("Props/Mover").localPosition);
        Assert.NotEqual(spinner, Find("Props/Spinner").localRotation);
        Assert.All(anims.OfType<AContinuousFader>(), f => Assert.True(Tweening.IsTweening(f)));

        Roller roller = Find("Props/Roller").GetComponent<Roller>()!;
        // Assert.Single also returns the element, so this checks both that one tween carries the
        // roller as its id and that it runs at half speed.
        Assert.Equal(0.5f, Assert.Single(Tweening.TweensById(roller)!).timeScale);

        Camera camera = Camera.main!;
        var maintainer = camera.GetComponent<CameraMaintainer>()!;
        // The horizontal angle is converted to a vertical one for the current aspect, and the
        // larger of the two wins, so neither minimum view is cut.
        float expected = Mathf.Max(maintainer.perspFOV.y, Camera.HorizontalToVerticalFieldOfView(maintainer.perspFOV.x, camera.aspect));
        Assert.Equal(expected, camera.fieldOfView, 1e-3f);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Plays one tap of Space. The key goes up on the script's second frame, so frames must be at
    /// least 2 for the release to play before the script is detached.
    /// </summary>
    private static void Press(int frames)
    {
        InputScript script = InputScript.Parse($"1 key Space down\n2 key Space up", out List<string> problems);
        Assert.Empty(problems);
        script.Attach();
        EngineLoop.RunFrames(frames);
        script.Detach();
    }

    private static Transform Find(string path) => GameObject.Find(path)!.transform;

    private static string Label(string name) => GameObject.Find(TweensDemo.CanvasPath + "/" + name)!.GetComponent<Text>()!.text;

}
