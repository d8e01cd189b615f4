using Quorvanta;

namespace Velocrant.Tests.Core.Updates;

public class WaitConditionTests
{
    public WaitConditionTests() => EngineLoop.Reset();

    /// <summary>The number of the first keep-waiting test that answers false, one test per frame of the given time.</summary>
    private static int TestsUntilDone(CustomWait wait, float frameTime)
    {
        for (int test = 1; test <= 100; test++)
        {
            EngineLoop.RunFrame(frameTime);
            if (!wait.keepWaiting) return test;
        }
        return -1;
    }

    public static TheoryData<string, Func<CustomWait>, float, int> Waits => new()
    {
        { "three frames", () => new WaitForCountdown(3), 0.02f, 3 },
        { "no frames", () => new WaitForCountdown(0), 0.02f, 1 },
        { "half a second", () => new WaitForSecondsScaled(0.5f), 0.25f, 3 },
        { "no time", () => new WaitForSecondsScaled(0f), 0.25f, 1 },
        { "doubled real time", () => new WaitForSecondsRealtimeScaled(1f, () => 2f), 0.25f, 3 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitsEndAtTheExpectedTest(string name, Func<CustomWait> make, float frameTime, int expected)
    {
        Assert.True(expected == TestsUntilDone(make(), frameTime), name);
    }

    [Fact]
    public void ScaledWaitsFollowTheirOwnClock()
    {
        Time.timeScale = 0f;
        Assert.Equal(-1, TestsUntilDone(new WaitForSecondsScaled(0.1f), 0.25f));
        Assert.Equal(2, TestsUntilDone(new WaitForSecondsRealtimeScaled(0.1f), 0.25f));
    }

    [Fact]
    public void ACountdownOverFunctionsTakesTheScaledFrameTimeWithoutADeduction()
    {
        float left = 0.1f;
        var wait = new WaitForCountdown(() => left, v => left = v, null);
        Assert.Equal(3, TestsUntilDone(wait, 0.04f));
        Assert.True(left <= 0f);
        Assert.False(new WaitForCountdown(null, null, null).keepWaiting);
    }
}
