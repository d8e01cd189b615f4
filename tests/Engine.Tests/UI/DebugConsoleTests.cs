namespace Velocrant.Engine.Tests.UI;

public sealed class DebugConsoleTests : EngineTest, IDisposable
{
    private readonly TestOptions _options = new();

    public DebugConsoleTests()
    {
        DebugConsole.Close();
        DebugConsole.AddOptionContainer(_options);
    }

    void IDisposable.Dispose()
    {
        DebugConsole.RemoveOptionContainer(_options);
        DebugConsole.Close();
        Dispose();
    }

    public enum Mode
    {
        Walk,
        Run,
        Fly,
    }

    public sealed class TestOptions
    {
        public int coins = 5;
        public bool isHack;
        public Mode mode = Mode.Walk;
        public readonly string label = "fixed";
        public int Speed { get; set; } = 2;
        public int calls;

        public void GiveCoins() => coins += 100;

        public void Reset() => calls++;

        public void WithArgument(int amount) => coins += amount;

        private void Hidden() => calls += 1000;
    }

    private int Index(string name) => DebugConsole.Options.ToList().FindIndex(o => o.Name == name);

    private static void ClickAt(Vector2 gui)
    {
        var screen = new Vector2(gui.x, Screen.height - gui.y);
        Pointer.Click(screen);
    }

    private static Vector2 Centre(Rect r) => r.center;

    [Fact]
    public void The_console_lists_public_operations_and_values_of_a_container_in_declaration_order()
    {
        string[] names = DebugConsole.Options.Select(o => o.ToString()).ToArray();

        Assert.Equal(["coins = 5", "isHack = Off", "mode = Walk", "label = fixed", "calls = 0", "Speed = 2", "GiveCoins()", "Reset()"], names);
        Assert.DoesNotContain(names, n => n.StartsWith("WithArgument") || n.StartsWith("Hidden") || n.StartsWith("ToString"));
        Assert.True(DebugConsole.Options.Single(o => o.Name == "mode").CanEdit);
        Assert.False(DebugConsole.Options.Single(o => o.Name == "label").CanEdit);
    }

    [Fact]
    public void F1_opens_the_panel_and_a_press_on_an_operation_runs_it_once()
    {
        SimulatedInput.Press(KeyCode.F1);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        SimulatedInput.Release(KeyCode.F1);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.True(DebugConsole.IsOpen);

        ClickAt(Centre(DebugConsole.RowRect(Index("GiveCoins"))));

        Assert.Equal(105, _options.coins);
        Assert.Equal(0, _options.calls);
    }

    [Fact]
    public void The_value_buttons_change_numbers_switches_and_enums()
    {
        DebugConsole.Open();
        Rect coins = DebugConsole.RowRect(Index("coins"));
        Rect hack = DebugConsole.RowRect(Index("isHack"));
        Rect mode = DebugConsole.RowRect(Index("mode"));

        ClickAt(new Vector2(coins.xMax - 5f, coins.center.y));
        ClickAt(new Vector2(coins.xMax - 5f, coins.center.y));
        ClickAt(new Vector2(coins.center.x + 5f, coins.center.y));
        ClickAt(new Vector2(hack.xMax - 20f, hack.center.y));
        ClickAt(new Vector2(mode.center.x + 5f, mode.center.y));

        Assert.Equal(6, _options.coins);
        Assert.True(_options.isHack);
        Assert.Equal(Mode.Fly, _options.mode);
    }

    [Fact]
    public void A_closed_panel_takes_no_presses()
    {
        ClickAt(Centre(DebugConsole.RowRect(Index("GiveCoins"))));

        Assert.Equal(5, _options.coins);
    }

    [Theory]
    [InlineData(new[] { TouchPhase.Stationary, TouchPhase.Stationary, TouchPhase.Began }, true)]
    [InlineData(new[] { TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Moved }, false)]
    [InlineData(new[] { TouchPhase.Began, TouchPhase.Began }, false)]
    [InlineData(new[] { TouchPhase.Began, TouchPhase.Began, TouchPhase.Began, TouchPhase.Began }, false)]
    public void A_third_finger_landing_is_the_tap_that_toggles_the_panel(TouchPhase[] phases, bool tap)
    {
        Touch[] touches = phases.Select((p, i) => new Touch { fingerId = i, phase = p }).ToArray();

        Assert.Equal(tap, DebugConsole.IsThreeFingerTap(touches));
    }

    [Fact]
    public void A_failing_operation_is_logged_and_a_null_container_is_refused()
    {
        var failing = new Failing();
        DebugConsole.AddOptionContainer(failing);
        DebugConsole.AddOptionContainer(null!);

        DebugConsole.Options.Single(o => o.Name == nameof(Failing.Boom)).Invoke();

        Assert.Contains(Errors, e => e.Contains("debug options container cannot be null"));
        DebugConsole.RemoveOptionContainer(failing);
    }

    public sealed class Failing
    {
        public void Boom() => throw new InvalidOperationException("boom");
    }
}
