/*
 * Plays the values demo from a single input script whose three keys are spaced out by frame
 * number. The test reads the totals before any key, counts the frames the chased slider needs to
 * reach 1, then runs on past the remaining keys and reads the totals again. The script's frame
 * numbers and the expected 30 frames depend on each other.
 */
using Quorvanta.DataArchitecture;
using Velocrant.Content.Demos;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>The values demo played headless by an input script: a chase target key, a pack upgrade key and a combiner key.</summary>
public sealed class ValuesDemoTests : DemoTest
{
    private const string Script = """
        5 key Alpha5 down
        6 key Alpha5 up
        40 key U down
        41 key U up
        42 key C down
        43 key C up
        """;

    [Fact]
    public void After_key_5_the_slider_reaches_1_in_30_frames_and_the_totals_follow_their_keys()
    {
        Assert.True(DemoScenes.Register(ValuesDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        InputScript script = InputScript.Parse(Script, out List<string> problems);
        Assert.Empty(problems);
        script.Attach();
        EngineLoop.RunFrames(1);
        Assert.Equal("pack total = 12", Label("PackTotal"));
        Assert.Equal("2 * product(variables) = 12", Label("CombinerTotal"));

        var chase = GameObject.Find(ValuesDemo.CanvasPath + "/ChaseSlider")!.GetComponent<MonoChaseFloat>()!;
        Slider slider = chase.GetComponent<Slider>()!;
        int framesSinceKey = 0;
        while (slider.value < 1 && framesSinceKey < 100)
        {
            EngineLoop.RunFrames(1);
            // Only frames that end with the target at 1 are counted, so the wait before key 5 is
            // left out and the frame that sets the target is the first.
            if (chase.TargetValue == 1) framesSinceKey++;
        }
        Assert.Equal(30, framesSinceKey);
        // Key 5 lands near frame 5, so the 30 counted frames end near frame 34. Ten more pass
        // frame 43, the last in the script, so both the U and C taps have played before the totals
        // are read.
        EngineLoop.RunFrames(10);
        script.Detach();

        Assert.Equal(1f, slider.value);
        Assert.Equal("pack total = 16", Label("PackTotal"));
        Assert.Equal("2 * product(variables) = 15", Label("CombinerTotal"));
        Assert.Empty(Log.Errors);
    }

    private static string Label(string name) => GameObject.Find(ValuesDemo.CanvasPath + "/" + name)!.GetComponent<Text>()!.text;

}
