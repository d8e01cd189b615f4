using Quorvanta;

namespace Velocrant.Tests.Util;

public sealed class InputUtilsTests : IDisposable
{
    public InputUtilsTests()
    {
        EngineLoop.Reset();
        SimulatedInput.Clear();
    }

    public void Dispose() => SimulatedInput.Clear();

    [Fact]
    public void Pressing_follows_the_primary_button_or_any_touch_and_keys_follow_the_engine()
    {
        Step();
        Assert.False(InputUtils.IsPressing());

        SimulatedInput.SetMouseButton(1, true);
        SimulatedInput.Press(KeyCode.W);
        Step();
        Assert.True(InputUtils.IsPressing());
        Assert.True(InputUtils.GetKeyDown(KeyCode.W) && InputUtils.GetKey(KeyCode.W));

        SimulatedInput.SetMouseButton(1, false);
        SimulatedInput.Release(KeyCode.W);
        Step();
        Step();
        Assert.False(InputUtils.IsPressing());

        SimulatedInput.SetMouseButton(0, true);
        Step();
        Assert.True(InputUtils.IsPressing());
        Assert.False(InputUtils.GetKey(KeyCode.W) || InputUtils.GetKeyUp(KeyCode.W));
    }

    private static void Step() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
}
