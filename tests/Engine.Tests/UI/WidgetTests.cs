namespace Velocrant.Engine.Tests.UI;

public sealed class WidgetTests : EngineTest
{
    private readonly Canvas _canvas;

    public WidgetTests()
    {
        Pointer.EventSystem();
        _canvas = UiBuilder.Canvas();
    }

    private Button NewButton(Vector2 position, Vector2 size)
    {
        RectTransform rt = UiBuilder.Rect(_canvas, "Button", Vector2.zero, Vector2.zero, Vector2.zero, position, size);
        rt.gameObject.AddComponent<Image>();
        return rt.gameObject.AddComponent<Button>();
    }

    [Fact]
    public void Every_click_listener_runs_once_per_click_in_the_order_added()
    {
        Button button = NewButton(new Vector2(100f, 100f), new Vector2(160f, 60f));
        var calls = new List<string>();
        button.onClick.AddListener(() => calls.Add("first"));
        button.onClick.AddListener(() => calls.Add("second"));

        Pointer.Click(new Vector2(150f, 120f));
        Assert.Equal(["first", "second"], calls);

        Pointer.Click(new Vector2(150f, 120f));
        Assert.Equal(4, calls.Count);

        // Replaced listeners, as the panels do: all removed, one added.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => calls.Add("only"));
        Pointer.Click(new Vector2(150f, 120f));
        Assert.Equal("only", calls[^1]);
        Assert.Equal(5, calls.Count);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_sits_in_a_non_interactable_group_ignores_clicks()
    {
        Button button = NewButton(new Vector2(0f, 0f), new Vector2(100f, 100f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        button.interactable = false;
        Pointer.Click(new Vector2(50f, 50f));
        Assert.Equal(0, clicks);

        button.interactable = true;
        _canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        Pointer.Click(new Vector2(50f, 50f));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_held_button_reports_press_and_release_and_tints_its_graphic_while_pressed()
    {
        Button button = NewButton(new Vector2(0f, 0f), new Vector2(100f, 100f));
        var calls = new List<string>();
        button.onPress.AddListener(() => calls.Add("press"));
        button.onRelease.AddListener(() => calls.Add("release"));

        Pointer.Down(new Vector2(50f, 50f));
        for (int i = 0; i < 30; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.True(button.isHeld);
        Assert.InRange(button.heldTime, 0.45f, 0.6f);
        Assert.Equal(button.colors.pressedColor, button.targetGraphic!.Tint);

        Pointer.Up();
        Assert.Equal(["press", "release"], calls);
        Assert.False(button.isHeld);
    }

    [Fact]
    public void A_persistent_listener_runs_before_those_added_by_code_and_survives_a_copy()
    {
        Button button = NewButton(Vector2.zero, new Vector2(100f, 100f));
        var counter = button.gameObject.AddComponent<ClickCounter>();
        button.onClick.AddPersistentListener(counter, nameof(ClickCounter.Count));
        button.onClick.AddListener(() => counter.Log.Add("code"));

        button.Press();
        Assert.Equal(["persistent", "code"], counter.Log);

        var copy = EngineObject.Instantiate(button.gameObject, _canvas.transform).GetComponent<Button>()!;
        copy.Press();
        Assert.Equal(["persistent"], copy.GetComponent<ClickCounter>()!.Log);
    }

    [Theory]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(0f, -100f, 0f, -1f)]
    [InlineData(10f, 5f, 0f, 0f)]
    public void The_joystick_reads_the_drag_as_a_fraction_of_its_radius(float dx, float dy, float horizontal, float vertical)
    {
        OnScreenJoystick stick = NewJoystick(deadZone: 0.2f);
        Vector2 centre = new(300f, 300f);

        Pointer.Down(centre);
        Pointer.MoveTo(centre + new Vector2(dx, dy));

        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);

        Pointer.Up();
        Assert.Equal(Vector2.zero, stick.Direction);
    }

    [Theory]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { KeyCode.UpArrow }, 0f, 1f)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.S }, -0.7071f, -0.7071f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]
    public void A_keyboard_joystick_reads_the_steering_keys_while_no_press_holds_it(KeyCode[] keys, float horizontal, float vertical)
    {
        OnScreenJoystick plain = NewJoystick(deadZone: 0f);
        // Made last, so it is the one a press lands on.
        OnScreenJoystick stick = NewJoystick(deadZone: 0f);
        stick.Keyboard = true;
        foreach (KeyCode key in keys) SimulatedInput.Press(key);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(horizontal, stick.Horizontal, 3);
        Assert.Equal(vertical, stick.Vertical, 3);
        Assert.Equal(Vector2.zero, plain.Direction);
        // A press takes over from the keys until it ends.
        Pointer.Down(new Vector2(300f, 300f));
        Pointer.MoveTo(new Vector2(300f, 350f));
        Assert.Equal((0f, 0.5f), (stick.Horizontal, stick.Vertical));
        Pointer.Up();
        Assert.Equal(horizontal, stick.Horizontal, 3);
        SimulatedInput.Clear();
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_keyboard_button_presses_its_button_on_the_key_only_while_its_stick_steers(bool steering, int clicks)
    {
        OnScreenJoystick stick = NewJoystick(deadZone: 0f);
        stick.Keyboard = true;
        var host = new GameObject("Jump");
        int clicked = 0;
        host.AddComponent<Button>().onClick.AddListener(() => clicked++);
        host.AddComponent<KeyboardButton>().WhileStickSteers = stick;
        if (steering) SimulatedInput.Press(KeyCode.W);
        SimulatedInput.Press(KeyCode.Space);
        EngineLoop.RunFrames(3, EngineLoop.DefaultFrameTime);
        SimulatedInput.Clear();

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_floating_joystick_shows_its_background_where_the_press_begins()
    {
        OnScreenJoystick stick = NewJoystick(deadZone: 0f, floating: true);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.False(stick.Background!.gameObject.activeSelf);

        Pointer.Down(new Vector2(500f, 200f));
        Assert.True(stick.Background.gameObject.activeSelf);
        Assert.Equal(new Vector3(500f, 200f, 0f), stick.Background.position);

        Pointer.MoveTo(new Vector2(550f, 200f));
        Assert.Equal(0.5f, stick.Horizontal, 4);

        Pointer.Up();
        Assert.False(stick.Background.gameObject.activeSelf);
    }

    [Fact]
    public void A_drag_scrolls_a_clamped_scroll_view_and_stops_at_its_ends()
    {
        (ScrollRect scroll, RectTransform content) = NewScrollView(ScrollRect.MovementType.Clamped);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // Dragging up shows the content further down.
        Pointer.Drag(new Vector2(150f, 150f), new Vector2(150f, 250f));
        Assert.Equal(100f, content.anchoredPosition.y, 1);
        Assert.Equal(1f - 100f / 700f, scroll.verticalNormalizedPosition, 2);

        // A long drag stops where the content's bottom meets the view's.
        Pointer.Drag(new Vector2(150f, 100f), new Vector2(150f, 299f), steps: 3);
        Pointer.Drag(new Vector2(150f, 100f), new Vector2(150f, 299f), steps: 3);
        Pointer.Drag(new Vector2(150f, 100f), new Vector2(150f, 299f), steps: 3);
        Pointer.Drag(new Vector2(150f, 100f), new Vector2(150f, 299f), steps: 3);
        for (int i = 0; i < 60; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(700f, content.anchoredPosition.y, 1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0f, content.anchoredPosition.x);
    }

    [Fact]
    public void An_elastic_scroll_view_springs_back_after_being_pulled_past_its_end()
    {
        (ScrollRect scroll, RectTransform content) = NewScrollView(ScrollRect.MovementType.Elastic);

        Pointer.Drag(new Vector2(150f, 250f), new Vector2(150f, 150f), release: false);
        Assert.InRange(content.anchoredPosition.y, -100f, -1f);

        Pointer.Up();
        for (int i = 0; i < 120; i++) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(0f, content.anchoredPosition.y, 1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_mouse()
    {
        (_, RectTransform content) = NewScrollView(ScrollRect.MovementType.Clamped);

        SimulatedInput.SetMousePosition(new Vector2(150f, 150f));
        SimulatedInput.Scroll(new Vector2(0f, -30f));
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(30f, content.anchoredPosition.y, 1);
    }

    [Fact]
    public void A_click_on_a_button_over_the_world_does_not_reach_the_world()
    {
        Button button = NewButton(new Vector2(0f, 0f), new Vector2(200f, 200f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var walker = new GameObject("Player").AddComponent<WorldClickMover>();

        Pointer.Click(new Vector2(100f, 100f));
        Assert.Equal(1, clicks);
        Assert.Equal(0, walker.Moves);

        Pointer.Click(new Vector2(600f, 400f));
        Assert.Equal(1, walker.Moves);
    }

    private OnScreenJoystick NewJoystick(float deadZone, bool floating = false)
    {
        RectTransform area = UiBuilder.Rect(_canvas, "Joystick", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        area.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        RectTransform background = UiBuilder.Rect(area, "Background", Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(200f, 200f));
        background.gameObject.AddComponent<Image>().raycastTarget = false;
        RectTransform handle = UiBuilder.Rect(background, "Handle", new Vector2(40f, 40f));
        var stick = area.gameObject.AddComponent<OnScreenJoystick>();
        stick.Background = background;
        stick.Handle = handle;
        stick.DeadZone = deadZone;
        stick.Floating = floating;
        return stick;
    }

    /// <summary>A 300 x 300 view at the bottom left over a 300 x 1000 content anchored to its top.</summary>
    private (ScrollRect Scroll, RectTransform Content) NewScrollView(ScrollRect.MovementType movement)
    {
        RectTransform view = UiBuilder.Rect(_canvas, "Scroll View", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(300f, 300f));
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        RectTransform content = UiBuilder.Rect(view, "Content", new Vector2(0f, 1f), Vector2.one, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 1000f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        scroll.inertia = false;
        Canvas.ForceUpdateCanvases();
        return (scroll, content);
    }
}

public sealed class ClickCounter : Behaviour
{
    public List<string> Log { get; } = new();

    public void Count() => Log.Add("persistent");
}

/// <summary>Game code that moves on every click the UI did not take.</summary>
public sealed class WorldClickMover : Behaviour
{
    public int Moves { get; private set; }

    protected override void Update()
    {
        if (global::Velocrant.Engine.Input.GetMouseButtonDown(0) && !EventSystem.current!.IsPointerOverGameObject()) Moves++;
    }
}
